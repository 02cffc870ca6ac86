namespace RacketRoad.Server.Routing;

/// <summary>What the server sends back for a request: the reply body and the secret it hands over, if any.</summary>
/// <param name="Body">None when the sender's address has spent its allowance and is turned away unheard.</param>
internal sealed record Delivery(byte[]? Body, string? Session = null)
{
    public static Delivery TurnedAway { get; } = new((byte[]?)null);
}
