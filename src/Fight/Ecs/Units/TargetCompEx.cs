using System.Diagnostics.CodeAnalysis;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Keeps a unit's list of targets.</summary>
public static class TargetCompEx
{
    public static void ResetTarget(this GameEntity unit)
    {
        if (unit.HasTargetComp)
            unit.TargetComp.Targets.Clear();
    }

    public static bool HasTarget(this GameEntity unit) => unit.HasTargetComp && unit.TargetComp.Targets.Count > 0;

    /// <summary>The entity of the first target, valid or not.</summary>
    public static GameEntity? FirstTarget(this GameEntity unit) =>
        unit.HasTarget() ? FightHost.GetEntity(unit.TargetComp.Targets[0].TargetID) : null;

    /// <summary>
    /// Whether there are targets and all are valid and visible. The first one is handed out
    /// whenever it passes, even if a later one fails.
    /// </summary>
    public static bool IsTargetValid(this GameEntity unit, [NotNullWhen(true)] out GameEntity? first)
    {
        first = null;
        if (!unit.HasTargetComp)
            return false;

        foreach (var entry in unit.TargetComp.Targets)
        {
            var target = FightHost.GetEntity(entry.TargetID);
            if (!target.IsValid() || target.IsInvisibleFlag)
                return false;
            first ??= target;
        }
        return first is not null;
    }

    public static void AddTarget(this GameEntity unit, int targetID)
    {
        var target = FightHost.GetEntity(targetID);
        // The air strike's helicopter can taunt or provoke a revenge, but stands nowhere.
        if (!target.IsValid() || !target.HasGridComp)
            return;

        var place = target.GridComp;
        unit.TargetComp.Targets.Add(
            new TargetStruct(
                targetID,
                target.Position,
                place.IsPlayerSide,
                place.BlockIdx,
                place.GridIdx,
                place.PointIdx
            )
        );
    }

    public static void AddPosTarget(this GameEntity unit, Vector3 pos) =>
        unit.TargetComp.Targets.Add(new TargetStruct(GameEntity.NoId, pos));

    /// <summary>Where the target is now, or where it was chosen if it has gone or is a bare point.</summary>
    public static Vector3 CurrentPos(this TargetStruct target)
    {
        var entity = target.TargetID >= 1 ? FightHost.GetEntity(target.TargetID) : null;
        return entity.IsValid() && entity.HasPosComp ? entity.Position : target.Pos;
    }
}
