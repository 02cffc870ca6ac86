namespace RacketRoad.Tables;

/// <summary>Idle rewards from a given stage on.</summary>
[Sheet]
public sealed record EntityData_OfflineAwardCfg
{
    public int ID { get; init; }

    /// <summary>Stage at which these rewards start.</summary>
    public int Stage { get; init; }
    public int Cash { get; init; }
    public int Gem { get; init; }

    /// <summary>Medals; the idle-reward panel hides the medal figure when it is 0.</summary>
    public int Honor { get; init; }
}
