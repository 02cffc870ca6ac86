using System.Buffers.Binary;

namespace RacketRoad.Game.Net.Push;

/// <summary>
/// The frames of a push channel: each message behind its length in two bytes, high byte first, with no other header
/// and no terminator.
/// </summary>
/// <param name="arrays">Gives the array of each message, of exactly its length; new arrays when none is given.</param>
public sealed class PushFrames(Func<int, byte[]>? arrays = null)
{
    public const int LengthSize = sizeof(ushort);

    /// <summary>The longest message that two bytes can announce.</summary>
    public const int MaxMessage = ushort.MaxValue;

    private byte[] pending = new byte[256];
    private int pendingCount;

    /// <summary>A message in its frame; none when it is too long to be announced.</summary>
    public static byte[]? Frame(ReadOnlySpan<byte> message)
    {
        if (message.Length > MaxMessage)
            return null;
        var frame = new byte[LengthSize + message.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)message.Length);
        message.CopyTo(frame.AsSpan(LengthSize));
        return frame;
    }

    /// <summary>
    /// Adds received bytes and hands on every message that they complete, in order. A frame may be split over any
    /// number of calls, and one call may complete several.
    /// </summary>
    public void Add(ReadOnlySpan<byte> received, Action<byte[]> message)
    {
        if (pendingCount + received.Length > pending.Length)
            Array.Resize(ref pending, Math.Max(pending.Length * 2, pendingCount + received.Length));
        received.CopyTo(pending.AsSpan(pendingCount));
        pendingCount += received.Length;

        var start = 0;
        while (pendingCount - start >= LengthSize)
        {
            var length = BinaryPrimitives.ReadUInt16BigEndian(pending.AsSpan(start));
            if (pendingCount - start - LengthSize < length)
                break;
            var whole = length == 0 ? [] : arrays?.Invoke(length) ?? new byte[length];
            pending.AsSpan(start + LengthSize, length).CopyTo(whole);
            message(whole);
            start += LengthSize + length;
        }
        pending.AsSpan(start, pendingCount - start).CopyTo(pending);
        pendingCount -= start;
    }
}
