namespace RacketRoad.Game.Shell;

/// <summary>Slices of byte arrays that never fail on a bad range.</summary>
public static class ArrayUtil
{
    /// <summary>A copy from <paramref name="startIndex"/> on; a length below 1 or past the end takes all the rest.</summary>
    public static byte[] SubByte(byte[]? source, int startIndex, int length)
    {
        startIndex = Math.Max(startIndex, 0);
        if (source is null || startIndex >= source.Length)
            return [];
        var rest = source.Length - startIndex;
        return source.AsSpan(startIndex, length < 1 ? rest : Math.Min(length, rest)).ToArray();
    }
}
