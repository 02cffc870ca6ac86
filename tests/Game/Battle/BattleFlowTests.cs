/*
 * Plays whole battles in the running game with dummies placed by hand, and checks when each kind
 * of battle ends and what the player then sees and keeps. The constructor puts in place a table
 * set that fixes the reward figures. Each test then places its fighters and calls Fight, which
 * sets the battle type and starts the stage. Kills, the last wave or the clock end the battle, and
 * the tests step the game to either side of a delay to pin down its length.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>The end rules and what follows them, in the real game with dummies for fighters.</summary>
public sealed class BattleFlowTests : IDisposable
{
    private const int Pickpocket = 1991;

    private readonly TestGame game = TestGame.AtHome();

    public BattleFlowTests()
    {
        // With this passive the 10 in the cash row below becomes 10 × 1.5 + 4 = 19, the sum that
        // the first test expects. The 3 and the 99 in that row would give other sums, so a wrong
        // pick shows.
        var greed = new EntityData_SkillCfg
        {
            Id = 990001,
            SkillType = (int)SkillTypes.ExtraCash,
            ExtValue = new Dictionary<string, float> { ["ExtCashRate"] = 1.5f, ["ExtCash"] = 4 },
        };
        var cash = ConstKey.EnemySoldierGold.Row() with { NumValue = 3, StrValue = "1;50", NumValues = [10, 99] };
        var plainStage = EntityData_StageCfgMgr.Instance[1] with { TimeLineName = "" };
        var tables = TableSet.Current = TableSet.Current.With(
            Dummy,
            Dummy with
            {
                ID = Pickpocket,
                PassiveSkills = [greed.Id],
            },
            greed,
            cash,
            plainStage
        );
        // Puts the same set back whenever the runtime raises Activated, so these rows are in force
        // from then on whatever set was current before.
        game.Runtime.Activated += () => TableSet.Current = tables;
    }

    private static StageManager Stage => StageManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_win_pays_the_cash_that_was_shown_and_opens_the_next_stage_after_two_seconds()
    {
        var wire = new Net.Wiretap();
        Ally(id: Pickpocket);
        var foe = Foe();
        Fight(BATTLE_TYPE.LEVEL);
        foe.Kill();
        game.WaitUntil(() => Stage.State == StageState.Cheer);

        // The checks at 1.9 s and 2.2 s enclose the delay. The request is already out at the first
        // check while the stored stage is still 1, so sending and advancing are seen apart.
        game.Wait(1.9f);
        Assert.Equal(1, Assert.Single(wire.Sent<PassMainLevelRequest>(RouterMap.PassMainLevel)).PassId);
        Assert.Equal(1, game.Hub.PlayerData.Stage);
        game.Wait(0.3f);
        var result = UILoadManager.Instance.GetPanel<UIVictoryLayer>()!.Data;
        Assert.Equal((1, 19), (result.Stage, result.MoneyNum));
        Assert.Equal((2, StageState.Result), (game.Hub.PlayerData.Stage, Stage.State));
    }

    [Fact]
    public void A_win_on_a_stage_that_unlocks_a_feature_plays_its_film_before_the_stage_advances()
    {
        var stage = EntityData_StageCfgMgr.Instance.Rows.First(row => row.TimeLineName.Length > 0).ID;
        game.Hub.PlayerData.Stage = stage;
        Ally();
        var foe = Foe();
        Fight(BATTLE_TYPE.LEVEL);
        foe.Kill();
        game.WaitUntil(() => Stage.State == StageState.Cheer);

        // This is past the two seconds after which a plain win opens its panel, so only the film
        // can account for its absence.
        game.Wait(2.5f);
        Assert.False(game.IsShowing(nameof(UIVictoryLayer)));
        Assert.Equal(stage, game.Hub.PlayerData.Stage);
        Assert.Equal(stage, game.WaitFor<UIVictoryLayer>(seconds: 30).Data.Stage);
        Assert.Equal(stage + 1, game.Hub.PlayerData.Stage);
    }

    [Fact]
    public void Both_sides_falling_together_is_a_defeat_shown_after_one_second()
    {
        var (ally, foe) = (Ally(), Foe());
        Fight(BATTLE_TYPE.LEVEL);
        // No step runs between the two kills, so the end rule meets both sides already empty
        // instead of one after the other.
        ally.Kill();
        foe.Kill();
        game.WaitUntil(() => Stage.State == StageState.Cheer);

        game.Wait(0.9f);
        Assert.False(game.IsShowing(nameof(UIDefeatLayer)));
        game.Wait(0.3f);
        Assert.True(game.IsShowing(nameof(UIDefeatLayer)));
        game.Wait(1);
        Assert.Equal((1, 1), (game.Hub.PlayerData.Stage, Settings.GetInt("first_fail")));
    }

    [Fact]
    public void Zombies_are_beaten_only_when_the_last_wave_is_out()
    {
        Ally();
        Fight(BATTLE_TYPE.ZOMBIE);
        game.Wait(1);
        // No enemy has been placed, so this shows that an empty enemy side alone does not end a
        // zombie battle.
        Assert.Equal(StageState.Battle, Stage.State);

        // With no truck to go for, the waves' zombies stay in their graves; the field is clear once the last is out.
        game.WaitUntil(() => Stage.HasSpawnedAll, seconds: 40);
        Assert.InRange(StageManager.GetBattleTime(), 14, 30);
        game.Wait(2.3f);
        Assert.True(game.IsShowing(nameof(UIVictoryLayer)));
    }

    /// <param name="hud">The HUD that the kind opens.</param>
    [Theory]
    [InlineData(BATTLE_TYPE.ZOMBIE, StageState.Result, "UIBattleLayer")]
    [InlineData(BATTLE_TYPE.HEADER, StageState.Cheer, "UIBattleHeader")]
    [InlineData(BATTLE_TYPE.LEVEL, StageState.Battle, "UIBattleLayer")]
    public void Only_zombie_and_boss_battles_run_out_of_time_and_a_pause_stops_the_clock(
        BATTLE_TYPE type,
        StageState afterLimit,
        string hud
    )
    {
        Ally();
        Foe();
        Fight(type);
        game.WaitFor(hud);
        var paused = StageManager.GetBattleTime();
        // The wait below still runs its course at scale zero, so only the battle clock stands
        // still.
        Time.Scale = 0;
        game.Wait(1);
        Assert.Equal(paused, StageManager.GetBattleTime());

        // At this scale 2.9 s of waiting make about 290 battle seconds, and the next 1.5 s bring
        // them to about 440. The limit of the timed kinds has to fall between the two.
        Time.Scale = 100;
        game.Wait(2.9f);
        Assert.Equal(StageState.Battle, Stage.State);
        game.Wait(1.5f);
        Assert.Equal(afterLimit, Stage.State);
        Assert.Equal(type == BATTLE_TYPE.ZOMBIE, game.IsShowing(nameof(UIDefeatLayer)));
    }

    /// <summary>
    /// Call it after the fighters are placed, and set the type first, since the stage starts on the
    /// last line.
    /// </summary>
    private static void Fight(BATTLE_TYPE type)
    {
        GameMain.Instance.BattleType = type;
        StageManager.DealFightSeed();
        UILoadManager.Instance.OpenPanel<UIBattleDropCash>();
        Stage.VehicalLock = true;
        Stage.Battle();
    }
}
