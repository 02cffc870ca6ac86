namespace RacketRoad.Tables;

/// <summary>Seconds between free boxes from a given stage on.</summary>
[Sheet]
public sealed record EntityData_BoxTimeCfg
{
    public int Level { get; init; }
    public string SoldierBox { get; init; } = "";
    public string HeroBox { get; init; } = "";
}
