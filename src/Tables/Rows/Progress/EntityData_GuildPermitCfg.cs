namespace RacketRoad.Tables;

/// <summary>What a guild role may do.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_GuildPermitCfg
{
    public int ID { get; init; }
    public int GuildRole { get; init; }
    public int Num { get; init; }
    public string Permit { get; init; } = "";
}
