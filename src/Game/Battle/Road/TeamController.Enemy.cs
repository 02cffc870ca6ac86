using RacketRoad.Engine.Loading;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Merge;

namespace RacketRoad.Game.Battle.Road;

// Puts up what the enemy brings besides its trucks, as the battle's kind asks.
public sealed partial class TeamController : IEnemyYard
{
    /// <summary>
    /// The grounds and trains of a raid, to be built the first time that one is entered; other threads can build their
    /// meshes meanwhile, so that the raid's board does not stop for them.
    /// </summary>
    private static string[] RaidTemplates =>
        [SceneOf(TrainConvoy.ArmoredGround), SceneOf(TrainConvoy.SnowGround), nameof(TeamArmored), nameof(TeamSnow)];

    /// <summary>The slots of the enemy's vehicles, whose units the effects are made ready for.</summary>
    private IEnumerable<SoldierMerge> EnemySlots =>
        EnemyConvoy switch
        {
            TrainConvoy train => train
                .Carriages.Select(carriage => carriage.Look)
                .OfType<TeamSnow>()
                .SelectMany(carriage => carriage.Soldiers),
            BossConvoy { Tank.Look: TeamTankBoss tank } => tank.Soldiers,
            _ => [],
        };

    Component IEnemyYard.Host => this;

    IRaidCarriageLook IEnemyYard.Couple(bool armored) =>
        Assets.Instantiate(armored ? nameof(TeamArmored) : nameof(TeamSnow), Node)!.Require<TeamSnow>();

    IBossVehicle IEnemyYard.BringTank(Vector3 localPosition, float scale)
    {
        var tank = Assets.Instantiate(nameof(TeamTankBoss), ParentOf(isPlayer: false))!.Require<TeamTankBoss>();
        tank.Node.LocalPosition = localPosition;
        tank.Node.LocalScale = new Vector3(scale);
        return tank;
    }
}
