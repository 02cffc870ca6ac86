using System.Buffers.Binary;
using Google.Protobuf;

namespace RacketRoad.Protocol;

/// <summary>How messages travel over HTTP: where they are posted, and what the bodies hold.</summary>
public static class Wire
{
    public const int DefaultPort = 8020;

    /// <summary>Where every game request is posted.</summary>
    public const string RequestPath = "/do";

    /// <summary>Where error reports are posted as plain JSON, relative to the reports address.</summary>
    public const string ReportPath = "appdata/json";

    /// <summary>
    /// The HTTP header of the session secret: the sign-in's reply gives it to the device, and every later request
    /// carries it back, since no message has a field for it.
    /// </summary>
    public const string SessionHeader = "RacketRoad-Session";

    /// <summary>The package id that store orders are made out to.</summary>
    public const string PackageName = "com.quelm.tovrel";

    /// <summary>The number of bytes in front of a request's encrypted message.</summary>
    public const int RouteSize = sizeof(ushort);

    /// <summary>A request body: the route, high byte first, then the encrypted message.</summary>
    public static byte[] PackRequest(RouterMap route, ReadOnlySpan<byte> message, AES cipher)
    {
        byte[] body = [0, 0, .. cipher.Encrypt(message)];
        BinaryPrimitives.WriteUInt16BigEndian(body, (ushort)route);
        return body;
    }

    public static RouterMap ReadRoute(ReadOnlySpan<byte> body) => (RouterMap)BinaryPrimitives.ReadUInt16BigEndian(body);

    /// <summary>
    /// A reply body. A bare success serialises to nothing, and the game takes an empty body for a
    /// failed transfer, so a reply is always at least one block long.
    /// </summary>
    public static byte[] PackReply(IMessage reply, AES cipher) => cipher.EncryptPadded(reply.ToByteArray());

    public static T UnpackReply<T>(ReadOnlySpan<byte> body, AES cipher)
        where T : IMessage<T>, new()
    {
        if (body.IsEmpty)
            throw new InvalidDataException("The reply has no body.");
        var reply = new T();
        reply.MergeFrom(cipher.Decrypt(body));
        return reply;
    }
}
