using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Features.Events.Wheel;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The card flip and the lucky wheel, as a player reaches them from the home map.</summary>
public sealed class EventsWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            FromHome(nameof(UICardMaster), 1, "UIMainMap/BtnMasterCard"),
            FromHome(nameof(UICardMasterTip), 1, "UIMainMap/BtnMasterCard", "UICardMaster/BtnTips"),
            FromHome(nameof(UICardMasterDraw), 1, "UIMainMap/BtnMasterCard", "UICardMaster/BtnChoose"),
            FromHome(
                "UICardMasterDraw_Dealing",
                1.2f,
                "UIMainMap/BtnMasterCard",
                "UICardMaster/BtnChoose",
                "UICardMasterDraw/BtnShuffle"
            ),
            FromHome(
                "UICardMasterDraw_Dealt",
                3.2f,
                "UIMainMap/BtnMasterCard",
                "UICardMaster/BtnChoose",
                "UICardMasterDraw/BtnShuffle"
            ),
            new("UICardMasterDraw_Flipped", game => Flip(game, flips: 3)) { Settle = 1.5f },
            new("UICardMasterDraw_Turning", game => Flip(game, flips: 1, settle: 0.35f)) { Settle = 0 },
            new(
                "UICardMasterDraw_Rewards",
                game =>
                {
                    Flip(game, flips: 2);
                    game.Tap("UICardMasterDraw/BtnProgress");
                }
            )
            {
                Settle = 0.3f,
            },
            new(
                nameof(UICardMasterConfirm),
                game =>
                {
                    Flip(game, flips: 1);
                    game.Tap("UICardMasterDraw/BtnEnd");
                }
            ),
            FromHome(nameof(UITurnplate), 1, "UIMainMap/BtnLuckyWheel"),
            FromHome("UITurnplate_Turning", 1.4f, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_Lottery_five"),
            FromHome("UITurnplate_Landed", 3.4f, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_Lottery"),
            FromHome(
                nameof(UITurnplateWindow),
                3,
                "UIMainMap/BtnLuckyWheel",
                "UITurnplate/img_Lottery_five",
                "UITurnplate/img_skip"
            ),
            FromHome(nameof(UITurnplateTips), 1, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_tips"),
            FromHome("UITurnplate_Tickets", 0.5f, "UIMainMap/BtnLuckyWheel", "UITurnplate/img_juanzi_icon"),
            new("UITurnplate_Chest", OpenChest) { Settle = 0.5f },
        ];

    private static Exhibit FromHome(string name, float settle, params string[] taps) =>
        new(
            name,
            game =>
            {
                foreach (var address in taps)
                {
                    game.Tap(address);
                    game.Wait(1);
                }
            }
        )
        {
            Settle = settle,
        };

    private static void Flip(TestGame game, int flips, float settle = 1.5f)
    {
        game.Tap("UIMainMap/BtnMasterCard");
        game.Wait(1);
        game.Tap("UICardMaster/BtnChoose");
        game.Wait(1);
        game.Tap("UICardMasterDraw/BtnShuffle");
        game.Wait(3.2f);
        for (var card = 0; card < flips; card++)
        {
            game.Tap($"UICardMasterDraw/ItemCardMaster#{card * 4 % 9}");
            game.Wait(card == flips - 1 ? settle : 1.6f);
            foreach (
                var panel in game.ShownPanels.Where(panel =>
                    panel.Name != nameof(UICardMasterDraw)
                    && panel.Name.StartsWith("UITavern", StringComparison.Ordinal)
                )
            )
                panel.CloseSelf();
        }
    }

    /// <summary>Twelve spins made, so that the first chest waits to be opened and the second one's bubble shows.</summary>
    private static void OpenChest(TestGame game)
    {
        game.Tap("UIMainMap/BtnLuckyWheel");
        game.Wait(1);
        game.WaitFor<UITurnplate>();
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemGem, 10_000, "", playEffect: false);
        for (var spin = 0; spin < 2; spin++)
        {
            game.Tap("UITurnplate/img_Lottery_five");
            game.Wait(0.3f);
            game.Tap("UITurnplate/img_skip");
            game.Wait(2.5f);
            game.Tap("UITurnplateWindow/img_OK");
            game.Wait(0.5f);
        }
        game.Tap("UITurnplate/BtnTreasure#1");
    }
}
