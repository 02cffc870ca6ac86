using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A game constant, in whichever form its reader needs.</summary>
[Sheet]
public sealed record EntityData_ConstantCfg
{
    public int ID { get; init; }
    public string KeyName { get; init; } = "";
    public float NumValue { get; init; }
    public string StrValue { get; init; } = "";
    public IReadOnlyList<int> NumValues { get; init; } = [];
    public IReadOnlyList<string> StrValues { get; init; } = [];
    public IReadOnlyDictionary<int, int> MapValues { get; init; } = ImmutableDictionary<int, int>.Empty;
}
