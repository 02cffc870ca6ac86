using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>
/// A raid drawn in the game and its replay in the library from the same team, stage and seed: every carriage, its
/// guards' places, its wreck and roll-back are the fight's, so the two fold the same digest step for step.
/// </summary>
public sealed class RaidReplayTests
{
    /// <summary>Frames into the fight at which the player switches the speed.</summary>
    private const int SpeedUpAt = 40;

    private static ResourceCopyController Run => ResourceCopyController.Instance;

    [Theory]
    [InlineData(0, 6, 30, 1, false, FightOutcome.Won)]
    [InlineData(1, 6, 30, 2, true, FightOutcome.Won)]
    [InlineData(0, 3, 12, 3, true, FightOutcome.Won)]
    [InlineData(1, 2, 12, 4, true, FightOutcome.Lost)]
    public void The_replay_of_a_raid_fights_the_games_raid_step_for_step(
        int type,
        int level,
        int slots,
        int gameSeed,
        bool speedsUp,
        FightOutcome outcome
    )
    {
        var fought = FightInGame(type, level, slots, gameSeed, speedsUp);

        List<ulong> replayed = [];
        var replay = RaidReplay.Fight(
            fought.Team,
            fought.Stage,
            type,
            fought.Seed,
            step => replayed.Add(step.Digest!.Value)
        );

        fought.Trace.AssertReplayedBy(replayed, "the game's raid");
        Assert.Equal((outcome, fought.Trace.Steps, fought.Trace.Digest), (replay.Outcome, replay.Steps, replay.Digest));
        Assert.True(fought.Carriages >= 2, $"only {fought.Carriages} carriages were fought");
    }

    [Fact]
    public void A_raids_replay_hangs_on_its_seed_and_its_train()
    {
        var tables = TableSet.Current;
        TableSet.Current = ConfigManager.Shipped;
        try
        {
            HangsOnItsSeedAndItsTrain();
        }
        finally
        {
            TableSet.Current = tables;
        }
    }

    private static void HangsOnItsSeedAndItsTrain()
    {
        var team = ReplayTeams.Squads(level: 4, trucks: 3);
        var stage = EntityData_ResourceCopyStageCfgMgr.Instance.Rows.First(row => row.EnemyTeam.Any(id => id != 0));
        var first = RaidReplay.Fight(team, stage, resourceType: 0, seed: 9);

        Assert.Equal(first, RaidReplay.Fight(team, stage, resourceType: 0, seed: 9));
        Assert.NotEqual(first.Digest, RaidReplay.Fight(team, stage, resourceType: 0, seed: 10).Digest);
        Assert.NotEqual(first.Digest, RaidReplay.Fight(team, stage, resourceType: 1, seed: 9).Digest);
        Assert.True(first.Steps > 30, $"the raid lasted {first.Steps} steps");
    }

    /// <summary>
    /// A raid on that train begun from the board as a player does and fought to its decision, the speed switched to x2
    /// early on if asked: the team, stage and seed that it was fought with, and its digest step by step.
    /// </summary>
    private static (
        FightTeam Team,
        EntityData_ResourceCopyStageCfg Stage,
        int Seed,
        FightTrace Trace,
        int Carriages
    ) FightInGame(int type, int level, int slots, int gameSeed, bool speedsUp)
    {
        using var game = TestGame.AtHome(
            stage: 25,
            hub => TestGame.FillBoard(hub, slots, level),
            new TestGameOptions { Seed = gameSeed }
        );
        if (speedsUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        var map = game
            .Hub.ResourceCopyData.GetMapData()
            .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == type);
        Run.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));

        var host = FightHost.Current;
        SortedSet<int> carriages = [];
        var trace = new FightTrace(host, () => carriages.Add(Run.CurrentTeam));
        game.StartFight();
        if (speedsUp)
        {
            game.WaitUntil(() => StageManager.IsFighting);
            game.Step(SpeedUpAt);
            game.Tap("UIBattleLayer/BtnSpeedUp");
            Assert.Equal(ConstValue.TimeScaleDouble, UIBattleLayer.BattleSpeed);
        }
        game.WaitUntil(() => host.IsDecided, seconds: 200);
        return (FightConvoys.Current.PlayerTeam!, Run.StageCfg, FightSetup.Current.Seed, trace, carriages.Count);
    }
}
