namespace RacketRoad.Tables;

/// <summary>The id of a named analytics event.</summary>
[Sheet]
public sealed record EntityData_EventCfg
{
    public string EventName { get; init; } = "";
    public string EventId { get; init; } = "";
}
