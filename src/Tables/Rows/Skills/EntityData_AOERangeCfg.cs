namespace RacketRoad.Tables;

/// <summary>A four-cornered attack area.</summary>
[Sheet]
public sealed record EntityData_AOERangeCfg
{
    /// <summary>Area id; ids below 1 mean no area.</summary>
    public int ID { get; init; }
    public int AtkAreaType { get; init; }
    public int AtkArea { get; init; }

    /// <summary>First corner of the area: x, y, z.</summary>
    public IReadOnlyList<float> Coordinate1 { get; init; } = [];

    /// <summary>Second corner.</summary>
    public IReadOnlyList<float> Coordinate2 { get; init; } = [];

    /// <summary>Third corner.</summary>
    public IReadOnlyList<float> Coordinate3 { get; init; } = [];

    /// <summary>Fourth corner.</summary>
    public IReadOnlyList<float> Coordinate4 { get; init; } = [];
}
