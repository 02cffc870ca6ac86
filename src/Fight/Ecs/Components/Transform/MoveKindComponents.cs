using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Components.Transform;

/// <summary>A path of handholds along a truck.</summary>
[Game(71)]
public sealed class CatchComp : IComponentData
{
    public required List<Node> TransPath;
    public int Step;
    public float RandZ;
    public bool IsOnlyJump;
}

/// <summary>Changes truck only by its blink skill.</summary>
[Game(76)]
public sealed class MoveBlinkComp : IComponentData
{
    public float Dis;
    public float Angle;
    public int Step;
}

/// <summary>Walks on its truck and catches hold of others.</summary>
[Game(77)]
public sealed class MoveCatchComp : IComponentData
{
    public HopStep Step;
    public int NextCarId;
    public Vector3 LocalOffset;
}

/// <summary>Runs straight ahead.</summary>
[Game(78)]
public sealed class MoveDirComp : IComponentData
{
    public Vector3 TarPos;
}

/// <summary>Pulls its target over instead of walking to it.</summary>
[Game(79)]
public sealed class MoveDragComp : IComponentData
{
    public int BuffID;
    public DragStep Step;

    /// <summary>Seconds of the throw's clip until its keep cue, the catch; below zero when none is to come.</summary>
    public float UntilCatch;
}

/// <summary>Flies straight at its target.</summary>
[Game(80)]
public sealed class MoveFlyComp : IComponentData
{
    public float Dis;
    public float Angle;
    public int Step;
}

/// <summary>Walks on its truck and jumps to others.</summary>
[Game(81)]
public sealed class MoveJumpComp : IComponentData
{
    public float Dis;
    public float Angle;
    public HopStep Step;
    public Vector3 TarLocalPos;
}

/// <summary>Walks on its own truck only.</summary>
[Game(82)]
public sealed class MoveMeleeComp : IComponentData
{
    public float Dis;
    public float Angle;
    public int Step;
}

/// <summary>Walks a route to the player's truck.</summary>
[Game(83)]
public sealed class MoveRouteComp : IComponentData
{
    public required List<Vector3> Routes;

    /// <summary>The next point, or -1 while climbing aboard.</summary>
    public int Idx;
    public bool IsRange;

    /// <summary>The point from which the walker can be hit.</summary>
    public int ValidIdx;
}
