using RacketRoad.Fight.Ecs.Components.Target;
using RacketRoad.Fight.Ecs.Host;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Moves units between places on the board, keeping the host's lists in step.</summary>
public static class GridCompEx
{
    /// <summary>A place outside the board is refused, since no search would find the unit there.</summary>
    public static void ChangeToTarget(this GameEntity unit, bool isPlayerSide, int block, int grid, int point)
    {
        var place = unit.GridComp;
        var from = place.Standing();
        if (FightHost.GetEntitiesInPoint(isPlayerSide, block, grid, point) is not { } to || to == from)
            return;

        from?.Remove(unit);
        to.Add(unit);
        (place.IsPlayerSide, place.BlockIdx, place.GridIdx, place.PointIdx) = (isPlayerSide, block, grid, point);
    }

    public static void ChangeToTargetGrid(this GameEntity unit, GameEntity target)
    {
        var place = target.GridComp;
        unit.ChangeToTarget(place.IsPlayerSide, place.BlockIdx, place.GridIdx, place.PointIdx);
    }

    public static void ChangeToTargetBlock(this GameEntity unit, bool isPlayerSide, int block) =>
        unit.ChangeToTarget(isPlayerSide, block, unit.GridComp.GridIdx, unit.GridComp.PointIdx);

    /// <summary>Takes the other unit's place on the board and hangs the view where the other's hangs.</summary>
    public static void ChangeToTargetCar(this GameEntity unit, GameEntity target)
    {
        unit.ChangeToTargetGrid(target);
        unit.ReplaceViewParentComp(target.HasViewParentComp ? target.ViewParentComp.TargetId : GameEntity.NoId, false);
        if (target.HasAttachCarComp)
            unit.ReplaceAttachCarComp(target.AttachCarComp.CarID);
    }

    public static bool IsSameBlock(this GameEntity? unit, GameEntity? target) =>
        unit.IsValid()
        && target.IsValid()
        && unit.GridComp.BlockIdx == target.GridComp.BlockIdx
        && unit.GridComp.IsPlayerSide == target.GridComp.IsPlayerSide;

    /// <summary>The live list of everyone at this place, or null outside the board.</summary>
    public static List<GameEntity>? Standing(this GridComp place) =>
        FightHost.GetEntitiesInPoint(place.IsPlayerSide, place.BlockIdx, place.GridIdx, place.PointIdx);
}
