namespace RacketRoad.Tables;

/// <summary>One step of a growth fund.</summary>
[Sheet]
public sealed record EntityData_FoundCfg
{
    public int ID { get; init; }

    /// <summary>Which fund the step belongs to.</summary>
    public int FoundType { get; init; }

    /// <summary>Player level at which the step can be claimed.</summary>
    public int PlayerLevel { get; init; }

    /// <summary>Amount given.</summary>
    public int FoundNum { get; init; }

    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";
}
