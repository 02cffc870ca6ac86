namespace RacketRoad.Desktop.Windowing;

/// <summary>Copies of one kind that the window's renderer keeps on the graphics card, and what they take there.</summary>
public readonly record struct Holding(string Part, int Count, long Bytes)
{
    internal static Holding Of<T>(string part, IEnumerable<T> copies, Func<T, long> bytes)
    {
        var (count, sum) = (0, 0L);
        foreach (var copy in copies)
            (count, sum) = (count + 1, sum + bytes(copy));
        return new Holding(part, count, sum);
    }
}
