using System.IO.Hashing;

namespace RacketRoad.Tables;

/// <summary>
/// The CRC-32 of Config.data's body, which the build writes in the file's first four bytes. The body names no sheet,
/// column or length, so a flipped bit in a number reads as another number: only this tells a damaged file.
/// </summary>
public static class ConfigChecksum
{
    public static int Of(ReadOnlySpan<byte> body) => unchecked((int)Crc32.HashToUInt32(body));
}
