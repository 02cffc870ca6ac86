namespace RacketRoad.Fight.Clips;

/// <summary>How long one clip runs at speed 1, whether it starts over at its end, and its cues in the order they come.</summary>
public sealed record ClipTiming(string Name, float Length, bool Loops, ClipMark[] Marks)
{
    public bool Equals(ClipTiming? other) =>
        other is not null
        && Name == other.Name
        && Length == other.Length
        && Loops == other.Loops
        && Marks.AsSpan().SequenceEqual(other.Marks);

    public override int GetHashCode() => HashCode.Combine(Name, Length, Loops, Marks.Length);
}
