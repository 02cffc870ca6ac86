namespace RacketRoad.Tables;

/// <summary>Battle-power points of a unit, by level and quality.</summary>
[Sheet]
public sealed record EntityData_BattleForceCfg
{
    /// <summary>Level (and, for <c>HeroStar</c>, star level + 1).</summary>
    public int ID { get; init; }

    /// <summary>Power points of a soldier of quality 1 at this level.</summary>
    public int Soldier1 { get; init; }

    /// <summary>Quality 2.</summary>
    public int Soldier2 { get; init; }

    /// <summary>Quality 3.</summary>
    public int Soldier3 { get; init; }

    /// <summary>Quality 4.</summary>
    public int Soldier4 { get; init; }

    /// <summary>Power points of a hero of quality 1 at this level.</summary>
    public int Hero1 { get; init; }

    /// <summary>Quality 2.</summary>
    public int Hero2 { get; init; }

    /// <summary>Quality 3.</summary>
    public int Hero3 { get; init; }

    /// <summary>Quality 4.</summary>
    public int Hero4 { get; init; }

    /// <summary>Factor applied to a hero's points for the star level <c>ID</c> - 1.</summary>
    public float HeroStar { get; init; }
}
