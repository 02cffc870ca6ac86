/*
 * Describes one family quest in plain values, none of them declared as a reference to another
 * sheet or asset.
 */
using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A family quest.</summary>
[Sheet]
public sealed record EntityData_FamilyQuestCfg
{
    public int ID { get; init; }
    public int QuestTips { get; init; }
    public int Questtype { get; init; }
    public int Qweight { get; init; }
    public int Qlist { get; init; }
    public int QuestNo { get; init; }
    public int UnlockLevel { get; init; }
    public int QuestTimes { get; init; }
    /// <summary>
    /// Named numbers of the quest; the default is an empty map, so a lookup finds nothing instead
    /// of meeting null.
    /// </summary>
    public IReadOnlyDictionary<string, int> QuestParameters { get; init; } = ImmutableDictionary<string, int>.Empty;
    /// <summary>
    /// A single number, not a map of item ids to counts as in the daily quest.
    /// </summary>
    public int QuestReward { get; init; }
    public string GuaranteeCard { get; init; } = "";
    public int InterfaceID { get; init; }
    public int FrontQuest { get; init; }
}
