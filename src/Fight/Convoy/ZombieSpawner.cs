using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Convoy;

/// <summary>A place that zombies come from, and the route on which they make for the player's first truck.</summary>
/// <param name="TargetGrid">The slot of the first truck that the zombies go for.</param>
/// <param name="TargetPoint">The standing place within that slot.</param>
public sealed record ZombieSpawner(Vector3 Position, IReadOnlyList<Vector3> Route, int TargetGrid, int TargetPoint)
{
    private const int TargetBlock = 1;
    private const float MinDelay = 0.25f;
    private const float MaxDelay = 0.8f;

    /// <summary>Zombies cannot be hit until they reach this point of their route.</summary>
    private const int ValidIdx = 2;

    /// <summary>
    /// Lets <paramref name="count"/> zombies out one by one, each a random while after the last, on the fight's own
    /// steps; <paramref name="released"/> is told once the last is out.
    /// </summary>
    public void Release(EntityData_SoldierCfg zombie, int level, int count, Action released)
    {
        if (count <= 0)
        {
            released();
            return;
        }
        var (left, wait) = (count, FightRng.Range(MinDelay, MaxDelay));
        FightWorld.Current.Routines.Start(() =>
        {
            wait -= FightWorld.StepSeconds;
            if (wait > 0)
                return true;
            // It stands and walks at once; its model is drawn once it has come.
            if (Link(new CfgData(0, 0, UnitType.Soldier, zombie.ID, level, 0)) is { } unit)
                FightWorld.Current.Show.UnitCameWithoutView(unit, zombie.EnemyModel);
            FightWorld.Current.Show.ZombieOut();
            if (--left > 0)
            {
                wait = FightRng.Range(MinDelay, MaxDelay);
                return true;
            }
            released();
            return false;
        });
    }

    private GameEntity? Link(CfgData placement)
    {
        var block = FightHost
            .GetEntities(ActorType.PlayerBlock)
            ?.Find(candidate => candidate.VehicalComp.PosIdx == TargetBlock);
        if (
            !FightFlow.IsFighting
            || block is null
            || TargetUtil.GetCarEntityByStruct(isPlayerSide: true, TargetBlock) is not { } car
        )
            return null;

        var unit = FightHost.Current.LinkUnit(
            Position,
            placement,
            FightConvoys.Current.EnemyRatio(),
            isPlayer: false,
            block.Id,
            car.Id
        );
        if (!unit.IsValid())
            return null;
        unit.MoveRouteComp.Routes.AddRange(Route);
        unit.MoveRouteComp.ValidIdx = ValidIdx;
        unit.ChangeToTarget(isPlayerSide: true, TargetBlock, TargetGrid, TargetPoint);
        unit.IsInvincibleFlag = unit.IsBlindTag = true;
        unit.SetInvisible(true, TimerCompEx.Forever);
        unit.StartMove();
        return unit;
    }
}
