namespace RacketRoad.Protocol;

/// <summary>What the game and the chat server agree on besides the chat's messages.</summary>
public static class ChatWire
{
    /// <summary>
    /// The longest content of a member's message, serialised, that the chat takes: the message pushed back, with its
    /// stamped sender and its envelope, must still fit the 65,535 bytes that a frame's two-byte length can announce.
    /// </summary>
    public const int MaxContentBytes = 60_000;
}
