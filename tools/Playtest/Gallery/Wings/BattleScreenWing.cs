/*
 * Stages the panels around a battle: the board, the bag, card buying, the pause and the results.
 * Most exhibits go through OnBoard, which reaches the board and then plays a list of taps, while
 * FightUntil fights a real battle to its result and others open a result panel straight from
 * made-up data. Stage, Prepare and Settle on each exhibit set the save and the timing, so the same
 * action can show different states.
 */
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The panels around a battle: buying, the bag, the pause and the results.</summary>
public sealed class BattleScreenWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIBattleArrange), game => OnBoard(game))
            {
                Prepare = TestGame.FullConvoy(level: 3),
                Settle = TruckArrives,
            },
            new("UIBattleArrange-four", game => OnBoard(game))
            {
                Stage = FourTrucks,
                Prepare = MixedDeck,
                Settle = TruckArrives,
            },
            new("UIBagLayer-four", game => OnBoard(game, "UIBattleArrange/BtnBag"))
            {
                Stage = FourTrucks,
                Prepare = MixedDeck,
                Settle = TruckArrives,
            },
            new("UIBattleArrange-lucky", game => OnBoard(game))
            {
                Stage = 9,
                Prepare = hub => hub.PlayerData.LuckyPoint = BagManager.BaseSection.MaxLuckyPoint,
            },
            new("UIDrawCard-tip", game => OnBoard(game, "UIBattleArrange/BtnBuy", "UIDrawCard/ImageCard"))
            {
                Stage = 9,
            },
            new(nameof(UIDrawCard), game => OnBoard(game, "UIBattleArrange/BtnBuy")) { Stage = 9, Settle = 3 },
            new(nameof(UIBagLayer), game => OnBoard(game, "UIBattleArrange/BtnBag")) { Stage = 9 },
            new(nameof(UIBattleArrangeResource), ToRaidBoard),
            new(nameof(UIBattlePause), game => OnBoard(game, "UIBattleArrange/BtnFight", "UIBattleLayer/BtnPause")),
            new(nameof(UIVictoryLayer), game => FightUntil<UIVictoryLayer>(game))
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
                    // The boosts go into the player's data, since the panel's own data carries
                    // just the stage and the money.
                    hub.CashBoostData.AddTime(dayNum: 7);
                    hub.ItemListData.AddItemNum(ConstValue.ItemDoubleCash, 3);
                },
            },
            new(nameof(UIDefeatLayer), game => FightUntil<UIDefeatLayer>(game)) { Prepare = null },
            Exhibit.Of<UIVictoryResource>(() => new UIVictoryLayerData { MoneyNum = 1800, GemNum = 60 }),
            Exhibit.Of<UIDefeatLayerResource>(() => new UIDefeatLayerData { CashNum = 240 }),
        ];

    /// <summary>The first stage with every truck of the convoy.</summary>
    private const int FourTrucks = 70;

    /// <summary>A truck unlocked since the save was made drives up first, and the slots' mats wait for it.</summary>
    private const float TruckArrives = 2.5f;

    /// <summary>
    /// Four full trucks of squads at levels one to four, so that some have a twin on the board and some do not.
    /// </summary>
    private static void MixedDeck(GameDataMgr hub)
    {
        // FullConvoy returns an action, which is run here at once: the loops below replace units
        // and need the slots to be filled already.
        TestGame.FullConvoy(level: 1)(hub);
        // The copy made by ToList keeps the loop steady while its body removes units from the same
        // collection and adds them back.
        foreach (var (slot, uid) in hub.PlatformData.Soldiers.Index().ToList())
        {
            // Read before the removal, because the soldier's ID is needed for the replacement.
            var unit = hub.GetSoldier(uid);
            hub.RemoveUnit(uid);
            // Keeps the soldier and changes the level in runs of three slots: slots 0 to 2 get
            // level 1, 3 to 5 level 2, 9 to 11 level 4, and 12 to 14 start again at 1.
            hub.AddSoldierInPos(slot, SoldierData.Soldier(unit.SoldierId, 1 + slot / 3 % 4));
        }
        // Twins on one truck, across two trucks and across the deck.
        foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(0, 5), (9, 22), (12, 13), (27, 30)])
        {
            // Copies soldier and level from one slot to the other, so slot 5 drops from level 2 to
            // slot 0's level 1. No slot is both a source and a target, so the pairs do not affect
            // one another.
            var unit = hub.GetSoldier(hub.PlatformData.Soldiers[from]);
            hub.RemoveUnit(hub.PlatformData.Soldiers[to]);
            hub.AddSoldierInPos(to, SoldierData.Soldier(unit.SoldierId, unit.Level));
        }
    }

    /// <summary>
    /// With no taps the board itself is the exhibit.
    /// </summary>
    private static void OnBoard(TestGame game, params string[] taps)
    {
        game.ToBoard();
        Array.ForEach(taps, game.Tap);
    }

    /// <summary>
    /// Enters by the raid page and its button instead of ToBoard, so it has to wait for the board
    /// itself.
    /// </summary>
    private static void ToRaidBoard(TestGame game)
    {
        game.Open<UIResourceCopy>();
        game.Tap("UIResourceCopy/BtnEnter");
        game.WaitForBoard();
    }

    /// <summary>
    /// The result is not forced: the exhibit's stage and units must lead to the outcome that T
    /// stands for, or the panel never comes.
    /// </summary>
    private static void FightUntil<T>(TestGame game)
        where T : UIPanel
    {
        game.ToBoard();
        game.StartFight();
        // Allows the stage's whole time limit, as a fight may run that long before its result
        // opens.
        game.WaitFor<T>(StageManager.TimeLimit);
    }
}
