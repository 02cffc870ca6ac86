using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Components.Base;

/// <summary>Asks the entity's view to play or stop an animation parameter.</summary>
[Game(0)]
public sealed class AnimIdComp : IComponentData
{
    public int ParamerId;
    public bool IsPlay;
    public float Speed;
}

/// <summary>The asset name of a view to create.</summary>
[Game(1)]
public sealed class CreateGameObjCmdComp : IComponentData
{
    public required string ABName;
}

/// <summary>The entity's view lets go of it, and it is destroyed at the end of the frame.</summary>
[Game(2)]
public sealed class DestroyFlag : IComponentData;

/// <summary>The entity's creation index, by which other entities refer to it.</summary>
[Game(3), Input(0)]
public sealed class IdComp : IComponentData
{
    public int Value;
}

/// <summary>Countdowns in seconds, indexed by <see cref="TimerFlag"/>: the entity's row of its context's <see cref="TimerBank"/>.</summary>
[Game(4)]
public sealed class TimerComp : IComponentData
{
    public required ArraySegment<float> Timers;
}

/// <summary>The scene object that shows the entity and holds its true position.</summary>
[Game(5)]
public sealed class ViewComp : IComponentData
{
    public required IEntityView View;
}

/// <summary>The linked view's asset name, kept in case the view goes missing.</summary>
[Game(6)]
public sealed class ViewNameComp : IComponentData
{
    public required string Name;
}
