/*
 * Pairs a string id with two texts, each empty rather than null by default.
 */
namespace RacketRoad.Tables;

/// <summary>A text in two languages.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_TextCfg
{
    public string Id { get; init; } = "";
    public string Info { get; init; } = "";
    public string InfoEng { get; init; } = "";
}
