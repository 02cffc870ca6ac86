using System.Buffers.Binary;
using System.Text;

namespace RacketRoad.Tables;

/// <summary>Reads little-endian cells from a buffer, front to back.</summary>
public sealed class DynamicPacket(ReadOnlyMemory<byte> bytes)
{
    private ReadOnlyMemory<byte> rest = bytes;

    public int PackReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(PackReadBytes(sizeof(int)));

    public float PackReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(PackReadBytes(sizeof(float)));

    public bool PackReadBoolean() => PackReadBytes(1)[0] != 0;

    /// <summary>A byte count and that much UTF-8, without the double quotes at either end.</summary>
    public string PackReadString() => Encoding.UTF8.GetString(PackReadBytes(PackReadInt32())).Trim('"');

    public ReadOnlySpan<byte> PackReadBytes(int count)
    {
        if (count < 0)
            throw new FormatException($"A cell claims to be {count} bytes long.");
        if (count > rest.Length)
            throw new EndOfStreamException("The file ends inside a cell.");

        var taken = rest.Span[..count];
        rest = rest[count..];
        return taken;
    }
}
