/*
 * Shows the season's pass at several medal counts. The steps share two helpers: WaitForPass holds
 * until a season is running, and OpenPass then adds medals and opens the page from its bar on the
 * home map. The two exhibits of the widget and its overlay add medals on the home map instead, and
 * differ in whether they wait for the overlay to go.
 */
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The season's pass: its page, the widget on the home map, the medal overlay and the premium offer.</summary>
public sealed class PassWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIBattlePass), game => OpenPass(game, medals: 65)) { Settle = 3 },
            new(
                $"{nameof(UIBattlePass)}-premium",
                game =>
                {
                    // The premium pass is bought before the page opens, so the page shows it from
                    // the start. The reward below is claimed afterwards, with the page already
                    // open.
                    game.Hub.BattlePassData.BuyVip();
                    OpenPass(game, medals: 120);
                    game.Hub.BattlePassData.ReceiveAward(1, PassTrack.Free);
                }
            )
            {
                Settle = 4.5f,
            },
            new(
                $"{nameof(UIBattlePass)}-bubble",
                game =>
                {
                    OpenPass(game, medals: 5);
                    game.Wait(1.5f);
                    game.Tap("UIBattlePass/ScrollPanel/2/Item_0");
                }
            )
            {
                Settle = 0.4f,
            },
            new(
                nameof(UIMainBattlePass),
                game =>
                {
                    WaitForPass(game);
                    game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, 20, "gallery");
                    // Waits for the overlay to appear and then to go. Waiting only for its absence
                    // could succeed at once, before it had shown, and the widget would be caught
                    // too early.
                    game.WaitFor<UIMainBattlePassEffect>();
                    game.WaitUntil(() => !game.IsShowing<UIMainBattlePassEffect>(), 10);
                }
            ),
            new(
                nameof(UIMainBattlePassEffect),
                game =>
                {
                    WaitForPass(game);
                    // Asks for the effect and returns without waiting for it, so that Settle picks
                    // the moment within the overlay's run.
                    game.Hub.ItemListData.AddItemNum(
                        ConstValue.ItemPass,
                        14,
                        "gallery",
                        isSave: true,
                        playEffect: true
                    );
                }
            )
            {
                Settle = 3.2f,
            },
            new(nameof(BuyBrontaPassPanel), game => game.Open<BuyBrontaPassPanel>()) { Settle = 1 },
        ];

    /// <summary>
    /// A season ID of 0 counts as no season yet. Medals are added only once it has changed.
    /// </summary>
    private static void WaitForPass(TestGame game) => game.WaitUntil(() => game.Hub.BattlePassData.CurSeasonID != 0);

    private static void OpenPass(TestGame game, int medals)
    {
        WaitForPass(game);
        // Adds the medals without the effect, so no overlay lies over the bar that is tapped next.
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemPass, medals, "gallery", isSave: true, playEffect: false);
        game.Tap("UIMainMap/UIMainBattlePass/BtnBar");
        game.WaitFor<UIBattlePass>();
    }
}
