namespace RacketRoad.Game.Net.Records;

/// <summary>The JSON envelope that answers a form post.</summary>
public sealed class MsgPkg<T>
{
    public const int Success = 1;

    public int Status { get; init; }

    public int ErrorCode { get; init; }

    public T? Data { get; init; }
}
