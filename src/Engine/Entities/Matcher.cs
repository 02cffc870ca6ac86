/*
 * Selects by two bit masks: kinds an entity must all carry, and kinds of which one is enough.
 * Matches tests them against the entity's mask, while Concerns tells a context which kinds can
 * change a group's membership. Equality is by value, so equal masks find the same group.
 */
namespace RacketRoad.Engine.Entities;

/// <summary>Selects entities by the component kinds they carry; each kind is one bit.</summary>
public readonly record struct Matcher(UInt128 All, UInt128 Any)
{
    public const int MaxKinds = 128;

    private UInt128 Kinds => All | Any;

    public static Matcher AllOf(params ReadOnlySpan<int> indices) => new(Union(indices), 0);

    public static Matcher AnyOf(params ReadOnlySpan<int> indices) => new(0, Union(indices));

    public static Matcher AllOf(params ReadOnlySpan<Matcher> kinds) => new(Union(kinds), 0);

    public static Matcher AnyOf(params ReadOnlySpan<Matcher> kinds) => new(0, Union(kinds));

    /// <summary>
    /// An empty Any passes: AllOf(0, 2) gives mask 5, so an entity with kinds 7 matches and one
    /// with 3 does not.
    /// </summary>
    public bool Matches(Entity entity) => (entity.Kinds & All) == All && (Any == 0 || (entity.Kinds & Any) != 0);

    internal static UInt128 Bit(int index) => UInt128.One << index;

    internal bool Concerns(int index) => (Kinds & Bit(index)) != 0;

    private static UInt128 Union(ReadOnlySpan<int> indices)
    {
        UInt128 bits = 0;
        foreach (var index in indices)
            bits |= Bit(index);
        return bits;
    }

    private static UInt128 Union(ReadOnlySpan<Matcher> matchers)
    {
        UInt128 bits = 0;
        // Merges both masks, so AllOf(AnyOf(1, 2)) requires kinds 1 and 2 together.
        foreach (var matcher in matchers)
            bits |= matcher.Kinds;
        return bits;
    }
}
