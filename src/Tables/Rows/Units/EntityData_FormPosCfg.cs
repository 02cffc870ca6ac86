namespace RacketRoad.Tables;

/// <summary>Where one figure of a special formation stands.</summary>
[Sheet]
public sealed record EntityData_FormPosCfg
{
    public int ID { get; init; }

    /// <summary>Slot index used for this figure.</summary>
    public int Flag { get; init; }

    /// <summary>Position offset of the figure.</summary>
    public IReadOnlyList<float> PositionValues { get; init; } = [];
}
