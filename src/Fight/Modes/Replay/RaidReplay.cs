using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Modes.Replay;

/// <summary>
/// Fights a raid on a train again from the player's team, the raid's stage and its seed, with nothing drawn and no
/// scene: in a runtime of its own, from the train's approach to the loot or the convoy's end. The game's raid of the
/// same team, stage and seed is the same fight, step for step.
/// </summary>
public static class RaidReplay
{
    /// <summary>Fights the team against that stage's train from that seed.</summary>
    /// <param name="resourceType">0 for the snow train, anything else for the armoured one.</param>
    /// <param name="stepped">Told of each step once it is folded, for whoever follows the fight step by step.</param>
    /// <param name="digests">Whether to fold the fight's digest, which only whoever compares fights reads.</param>
    public static ReplayResult Fight(
        FightTeam team,
        EntityData_ResourceCopyStageCfg stage,
        int resourceType,
        int seed,
        Action<ReplayStep>? stepped = null,
        bool digests = true
    ) => Runtime.Apart(() => Fought(team, stage, resourceType, seed, stepped, digests));

    /// <summary>The fight in the current runtime, which must be fresh.</summary>
    private static ReplayResult Fought(
        FightTeam team,
        EntityData_ResourceCopyStageCfg stage,
        int resourceType,
        int seed,
        Action<ReplayStep>? stepped,
        bool digests
    )
    {
        var rules = new RaidRules();
        var host = Runtime.Set(new FightHost(FightWorld.Current));
        var flow = host.Flow;
        var convoys = FightConvoys.Current;
        ResourceCopyController.Instance.SetResourceCopyData(stage, resourceType);
        // The train is coupled with the board, before the convoy sets off.
        var train = new TrainConvoy(yard: null).Build();
        convoys.EnemyConvoy = train;

        flow.SetUp(new FightSetup(rules, seed) { PlayerTeam = team });
        if (rules.TalliesDamage)
            host.StartStatistic();
        train.Depart();
        // The cut-scene's approach and the first carriage's are the scene's physics steps, taken before the fight's first.
        Drain(train.LinkFirstEnemy(Time.FixedDelta));
        TeamConvoy.Build(team, isPlayer: true, Radio.One);
        flow.StartClock(train.VehicleWidth, fightsNow: false);
        host.Restart();
        Drain(train.LinkEnemy(linked: null, Time.FixedDelta));
        flow.State = StageState.Battle;

        return ReplayLoop.Run(host, ReplayLoop.LongestSteps(rules), digests, stepped);

        static void Drain(IEnumerable<bool> steps)
        {
            foreach (var _ in steps) { }
        }
    }
}
