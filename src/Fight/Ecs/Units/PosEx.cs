/*
 * Compares squared distances, so the edge counts as in range; a null or invalid unit or a range of
 * zero or less fails.
 */
namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Distance tests between units.</summary>
public static class PosEx
{
    public static bool IsTargetInRange(this GameEntity? unit, GameEntity? target, float range) =>
        unit.IsValid()
        && target.IsValid()
        && range > 0
        && Vector3.DistanceSquared(unit.Position, target.Position) <= range * range;
}
