using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Components.Transform;

/// <summary>A flight along world points.</summary>
[Game(72)]
public sealed class FlyComp : IComponentData
{
    public required IReadOnlyList<Vector3> TransPath;
    public int Step;
    public float Vel;
}

/// <summary>A projectile that flies straight to a point.</summary>
[Game(73)]
public sealed class FollowTargetComp : IComponentData
{
    public int TargetID;
    public float SpeedMove;
    public Vector3 SelfPos;
    public Vector3 TargetPos;

    /// <summary>Where the shot stands in its flight, which alone decides when it arrives.</summary>
    public Vector3 Position;

    /// <summary>
    /// How far the drawing stands off <see cref="Position"/> at the start, shrinking to nothing at the end: a grown
    /// figure's shot is drawn from its gun as drawn, and flies from where the gun would be at board size.
    /// </summary>
    public Vector3 Lead;
}

/// <summary>The leap of a jump skill, in the car's local space.</summary>
[Game(74)]
public sealed class JumpComp : IComponentData
{
    public Vector3 TargetPos;
    public Vector3 StartPos;

    /// <summary>Frames since the take-off.</summary>
    public float DuringTime;
}

/// <summary>A glide to a world point, removed on arrival.</summary>
[Game(75)]
public sealed class LerpDestComp : IComponentData
{
    public Vector3 Start;
    public Vector3 Dest;
    public float Speed;
}

/// <summary>The walk switch: only units that carry it are walked.</summary>
[Game(84)]
public sealed class MovingFlag : IComponentData;

/// <summary>A projectile that flies in an arc.</summary>
[Game(85)]
public sealed class ParabolicFollowTargetComp : IComponentData
{
    public int TargetID;

    /// <summary>The flight time in seconds.</summary>
    public float SpeedMove;
    public Vector3 SelfPos;
    public Vector3 TargetPos;

    /// <summary>Seconds flown.</summary>
    public float DTime;

    /// <summary>Vertical acceleration, negative downward.</summary>
    public float G;

    /// <summary>Where the projectile stands in its flight, which alone decides when it lands.</summary>
    public Vector3 Position;

    /// <summary>How far the drawing stands off <see cref="Position"/> at the throw, shrinking to nothing.</summary>
    public Vector3 Lead;
}

/// <summary>The world position, copied from the body at the start of every step.</summary>
[Game(86)]
public sealed class PosComp : IComponentData
{
    public Vector3 Value;
}

/// <summary>The direction to face, of any length; zero for none.</summary>
[Game(87)]
public sealed class RotComp : IComponentData
{
    public Vector3 LookDir;
}

/// <summary>A speed.</summary>
[Game(88)]
public sealed class VelComp : IComponentData
{
    public float Value;
}
