namespace RacketRoad.Game.Net.Records;

/// <summary>What every JSON report says about its sender.</summary>
public abstract class ReqBodyData : JsonDataBase
{
    public string AppId { get; init; } = ServerUtil.AppId;

    public string UserId { get; init; } = ServerUtil.UserId;

    public int Version { get; init; } = ServerUtil.Version;
}

/// <summary>An error report.</summary>
public sealed class ReqErrorInfoData : ReqBodyData
{
    public string? EventId { get; init; }

    /// <summary>The detail: a stack trace, a failure's text or a serialised record.</summary>
    public string? Value { get; init; }

    /// <summary>Unix seconds on the device's own clock.</summary>
    public long Time { get; init; }

    public int UserLevel { get; init; }

    /// <summary>Despite its name, the context: a log message, an address or a label.</summary>
    public string? Gold { get; init; }

    /// <summary>The battle type in play.</summary>
    public int Point { get; init; }
}
