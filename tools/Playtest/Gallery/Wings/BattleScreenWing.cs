using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The panels around a battle: buying, the bag, the pause and the results.</summary>
public sealed class BattleScreenWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new("UIBattleArrange", game => OnBoard(game)) { Prepare = TestGame.FullConvoy(level: 3) },
            new("UIBattleArrange-lucky", game => OnBoard(game))
            {
                Stage = 9,
                Prepare = hub => hub.PlayerData.LuckyPoint = BagManager.BaseSection.MaxLuckyPoint,
            },
            new("UIDrawCard-tip", game => OnBoard(game, "UIBattleArrange/BtnBuy", "UIDrawCard/ImageCard"))
            {
                Stage = 9,
            },
            new("UIDrawCard", game => OnBoard(game, "UIBattleArrange/BtnBuy")) { Stage = 9, Settle = 3 },
            new("UIBagLayer", game => OnBoard(game, "UIBattleArrange/BtnBag")) { Stage = 9 },
            new("UIBattleArrangeResource", ToRaidBoard),
            new("UIBattlePause", game => OnBoard(game, "UIBattleArrange/BtnFight", "UIBattleLayer/BtnPause")),
            new("UIVictoryLayer", game => FightUntil<UIVictoryLayer>(game))
            {
                Stage = 6,
                Prepare = hub => TestGame.FillBoard(hub, slots: 8, level: 4),
            },
            new(
                "UIVictoryLayer-boosted",
                game => game.Open<UIVictoryLayer>(new UIVictoryLayerData { Stage = 210, MoneyNum = 4200 })
            )
            {
                Settle = 3,
                Prepare = hub =>
                {
                    hub.CashBoostData.AddTime(dayNum: 7);
                    hub.ItemListData.AddItemNum(ConstValue.ItemDoubleCash, 3);
                },
            },
            new("UIDefeatLayer", game => FightUntil<UIDefeatLayer>(game)) { Prepare = null },
            Exhibit.Of<UIVictoryResource>(() => new UIVictoryLayerData { MoneyNum = 1800, GemNum = 60 }),
            Exhibit.Of<UIDefeatLayerResource>(() => new UIDefeatLayerData { CashNum = 240 }),
        ];

    private static void OnBoard(TestGame game, params string[] taps)
    {
        game.ToBoard();
        Array.ForEach(taps, game.Tap);
    }

    private static void ToRaidBoard(TestGame game)
    {
        game.Open<UIResourceCopy>();
        game.Tap("UIResourceCopy/BtnEnter");
        game.WaitForBoard();
    }

    private static void FightUntil<T>(TestGame game)
        where T : UIPanel
    {
        game.ToBoard();
        game.StartFight();
        game.WaitFor<T>(StageManager.TimeLimit);
    }
}
