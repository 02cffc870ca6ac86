using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Components.Target;

/// <summary>On a hero: the units that began the battle on the hero's truck.</summary>
[Game(68)]
public sealed class BindVehicalComp : IComponentData
{
    public required List<int> BindIds;
}

/// <summary>Where on the two convoys a unit stands.</summary>
[Game(69)]
public sealed class GridComp : IComponentData
{
    /// <summary>Whose convoy it is; a boarder stands on the other side's.</summary>
    public bool IsPlayerSide;
    public int BlockIdx;
    public int GridIdx;
    public int PointIdx;
}

/// <summary>The unit's targets, the main one first.</summary>
[Game(70)]
public sealed class TargetComp : IComponentData
{
    public required List<TargetStruct> Targets;
}
