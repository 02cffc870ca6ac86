using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Components.Battle;

/// <summary>The car that carries the unit.</summary>
[Game(10)]
public sealed class AttachCarComp : IComponentData
{
    public int CarID;
}

/// <summary>A truck model; its HP counts the riders linked onto it.</summary>
[Game(14)]
public sealed class CarComp : IComponentData
{
    public Vector3 LocalPos;
    public int MaxHp;
    public int Hp;
}

/// <summary>Two tokens that are destroyed with the unit.</summary>
[Game(16)]
public sealed class CatchTokenComp : IComponentData
{
    public int StartID;
    public int EndID;
}

/// <summary>The token that keeps the unit's car on the road while it is away.</summary>
[Game(32)]
public sealed class NinjaTokenComp : IComponentData
{
    public int TokenID;
}

/// <summary>A summoned ranger, who attacks in its summoner's name.</summary>
[Game(35)]
public sealed class RangerChildComp : IComponentData
{
    /// <summary>The target of a revenge, or -1.</summary>
    public int TargetId;
    public float Range;

    /// <summary>Circling speed in degrees per second.</summary>
    public float Angle;
    public int MotherId;
}

/// <summary>On a summoner: its ranger.</summary>
[Game(36)]
public sealed class RangerMotherComp : IComponentData
{
    public int ChildId;
}

/// <summary>A summoned unit.</summary>
[Game(42)]
public sealed class SummonChildComp : IComponentData
{
    public int MotherID;

    /// <summary>Whether it dies with its summoner.</summary>
    public bool IsParasitic;
}

/// <summary>A support soldier of the world boss.</summary>
[Game(43)]
public sealed class SupportUnitFlag : IComponentData;

/// <summary>A vehicle block and its place in the convoy.</summary>
[Game(48)]
public sealed class VehicalComp : IComponentData
{
    public int PosIdx;
}

/// <summary>Asks for the view to hang under another entity's view.</summary>
[Game(49)]
public sealed class ViewParentComp : IComponentData
{
    /// <summary>Negative for the scene root.</summary>
    public int TargetId;
    public bool Executed;
}
