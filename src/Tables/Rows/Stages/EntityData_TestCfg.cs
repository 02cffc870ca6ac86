/*
 * Covers scalars, lists and maps in one row, with no logic of its own; the six maps pair int or
 * string keys with int, float or string values.
 */
using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>One column of each cell type.</summary>
[Sheet]
public sealed record EntityData_TestCfg
{
    public int ID { get; init; }
    public float HP { get; init; }
    public bool HasUse { get; init; }
    public string Name1 { get; init; } = "";
    public string Name2 { get; init; } = "";
    public IReadOnlyList<int> Vec1 { get; init; } = [];
    public IReadOnlyList<float> Vec2 { get; init; } = [];
    public IReadOnlyList<string> Vec4 { get; init; } = [];
    /// <summary>
    /// Each map defaults to a shared immutable empty instance, so an omitted one is not null;
    /// indexing a missing key still throws, while TryGetValue returns false.
    /// </summary>
    public IReadOnlyDictionary<int, int> Map1 { get; init; } = ImmutableDictionary<int, int>.Empty;
    public IReadOnlyDictionary<int, float> Map2 { get; init; } = ImmutableDictionary<int, float>.Empty;
    public IReadOnlyDictionary<int, string> Map4 { get; init; } = ImmutableDictionary<int, string>.Empty;
    public IReadOnlyDictionary<string, int> Map5 { get; init; } = ImmutableDictionary<string, int>.Empty;
    public IReadOnlyDictionary<string, float> Map6 { get; init; } = ImmutableDictionary<string, float>.Empty;
    public IReadOnlyDictionary<string, string> Map8 { get; init; } = ImmutableDictionary<string, string>.Empty;
}
