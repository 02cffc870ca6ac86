using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Modes;

/// <summary>Every kind of battle, played from the convoy's departure to what the player sees at its end.</summary>
public sealed class BattleEndingTests
{
    /// <summary>The fights are sped up, as the time limits of the boss and the zombies are five minutes long.</summary>
    private const float Speed = 20;

    /// <summary>A kind that answers nothing but its tag.</summary>
    private sealed class BareMode : BattleMode
    {
        public override BATTLE_TYPE Type => BATTLE_TYPE.LEVEL;
    }

    /// <summary>A HUD of a kind's own, which says when it is told to go.</summary>
    private sealed class OwnHud() : BattleHud(new UIBattleLayerData())
    {
        public int Closes { get; private set; }

        public override void Close()
        {
            Closes++;
            base.Close();
        }
    }

    private sealed class OwnHudMode : BattleMode
    {
        public OwnHud Hud { get; } = new();

        public override BATTLE_TYPE Type => BATTLE_TYPE.LEVEL;

        public override BattleHud CreateHud() => Hud;
    }

    /// <summary>
    /// How a player goes into a battle of each kind, and the screens that may end it. The defence board is never
    /// fought: its Fight button saves it, and its drill is a battle of the mirror's. The union's and the boss's result
    /// screens are not built: their battles end on the notice that says so, which the log names.
    /// </summary>
    private static readonly Dictionary<BATTLE_TYPE, (Action<TestGame> Enter, string[] Ends)> Kinds = new()
    {
        [BATTLE_TYPE.LEVEL] = (game => game.ToBoard(), ["UIVictoryLayer", "UIDefeatLayer"]),
        [BATTLE_TYPE.ZOMBIE] = (ToZombieField, ["UIVictoryLayer", "UIDefeatLayer"]),
        [BATTLE_TYPE.RESOURCE] = (ToRaid, ["UIVictoryResource", "UIDefeatLayerResource"]),
        [BATTLE_TYPE.ARENA] = (
            game =>
            {
                // The server lets a player challenge only a rival that it offered.
                game.TakeOfferedRival();
                game.SetUpBattle(_ => BattleModes.Instance.Get<ArenaMode>().Enter([Hero], Rival));
            },
            ["UIArenaDareBattleVictoryDialog", "UIArenaDareBattleFailDialog"]
        ),
        [BATTLE_TYPE.MIRROR] = (
            game => game.SetUpBattle(_ => BattleModes.Instance.Get<MirrorMode>().Enter()),
            ["UIArenaBattleReportDialog"]
        ),
        [BATTLE_TYPE.UNION_CHALLENGE] = (
            game => game.SetUpBattle(_ => BattleModes.Instance.Get<UnionChallengeMode>().Enter([Hero], Rival)),
            ["UIUnionBattleVictoryDialog", "UIUnionBattleFailDialog"]
        ),
        [BATTLE_TYPE.HEADER] = (
            game => game.SetUpBattle(_ => BattleModes.Instance.Get<HeaderMode>().Enter()),
            ["UIVictoryHeaderLayer"]
        ),
    };

    private static SoldierData Hero => SoldierData.Hero(10001);

    private static List<SoldierData> Rival =>
        [.. Enumerable.Range(0, 32).Select(slot => SoldierData.Soldier(slot < 8 ? 1001 : 0))];

    public static TheoryData<BATTLE_TYPE> Fought => [.. Kinds.Keys];

    [Fact]
    public void Every_kind_of_battle_but_the_defence_board_is_played_here()
    {
        using var game = TestGame.AtHome();
        var registered = Enum.GetValues<BATTLE_TYPE>()
            .Where(kind => BattleModes.Instance[kind] is not ArenaDefenseMode);
        Assert.Equal(registered.Order(), Kinds.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Fought))]
    public void A_battle_of_each_kind_runs_from_the_departure_to_its_result(BATTLE_TYPE kind)
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 4));
        var (enter, ends) = Kinds[kind];
        enter(game);
        Assert.Equal(kind, GameMain.Instance.BattleType);
        game.StartFight();
        void SpeedUp()
        {
            if (StageManager.IsFighting)
                Time.Scale = Speed;
        }
        game.Stepped += SpeedUp;

        game.WaitUntil(() => !StageManager.IsFighting, seconds: 600, what: "the battle to be decided");
        game.Stepped -= SpeedUp;
        game.WaitUntil(() => ends.Any(game.IsShowing), seconds: 30, what: string.Join(" or ", ends));
    }

    [Fact]
    public void A_kind_that_builds_nothing_of_its_own_ends_its_battle_and_takes_the_player_home()
    {
        using var game = TestGame.AtHome(stage: 3, TestGame.FullConvoy(level: 6));
        var bare = new BareMode();
        BattleModes.Instance.Register(bare);
        game.SetUpBattle(main => main.EnterBattle(bare).InitByStage());
        game.StartFight();

        game.WaitUntil(() => !StageManager.IsFighting, seconds: 120, what: "the battle to be decided");
        Assert.Equal(StageState.Cheer, StageManager.Instance.State);
        game.WaitFor<UIMainMap>(seconds: 5);
        Assert.Equal(3, game.Hub.PlayerData.Stage);
    }

    [Fact]
    public void The_hud_that_a_kind_builds_is_the_one_closed_as_its_battle_ends()
    {
        using var game = TestGame.AtHome(stage: 3, TestGame.FullConvoy(level: 6));
        var mode = new OwnHudMode();
        BattleModes.Instance.Register(mode);
        game.SetUpBattle(main => main.EnterBattle(mode).InitByStage());
        game.StartFight();

        game.WaitFor<UIMainMap>(seconds: 120);
        Assert.True(mode.Hud.Closes > 0);
        Assert.False(game.IsShowing<UIBattleLayer>());
    }

    /// <summary>The zombies come on the stages that pay cash.</summary>
    private static void ToZombieField(TestGame game)
    {
        var stage = EntityData_StageCfgMgr
            .Instance.Rows.Select(row => row.ID)
            .First(id => id > 5 && game.Hub.StageData.GetStageType(id) == StageType.Cash);
        game.RestartAt(stage, TestGame.FullConvoy(level: 4));
        game.ToBoard();
    }

    private static void ToRaid(TestGame game)
    {
        var map = game.Hub.ResourceCopyData.GetMapData()[0];
        ResourceCopyController.Instance.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
    }
}
