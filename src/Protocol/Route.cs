using Google.Protobuf;

namespace RacketRoad.Protocol;

/// <summary>A route of the game server: the number that its requests carry in front of their message.</summary>
public abstract class Route(RouterMap value)
{
    public RouterMap Value { get; } = value;

    public override string ToString() => Value.ToString();
}

/// <summary>
/// A route with the message that its requests carry and the message that the server answers with. The server serves
/// it and the game sends it through this one declaration, so that neither side can pair it with other messages.
/// </summary>
public sealed class Route<TRequest, TReply>(RouterMap value) : Route(value)
    where TRequest : IMessage<TRequest>, new()
    where TReply : IMessage<TReply>, new();
