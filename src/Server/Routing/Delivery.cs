using RacketRoad.Server.Hosting;

namespace RacketRoad.Server.Routing;

/// <summary>What the server sends back for a request: the reply body and the secret it hands over, if any.</summary>
/// <param name="Body">None when the sender's address has spent its allowance and is turned away unheard.</param>
internal sealed record Delivery(byte[]? Body, string? Session = null)
{
    /// <summary>Where the request's time went, for the reply's Server-Timing header.</summary>
    public RequestTiming? Timing { get; init; }

    public static Delivery TurnedAway { get; } = new((byte[]?)null);
}
