using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A daily quest.</summary>
[Sheet]
public sealed record EntityData_DailyQuestCfg
{
    /// <summary>Quest id.</summary>
    public int ID { get; init; }

    /// <summary>Quest kind; decides which progress counts.</summary>
    public int Questtype { get; init; }
    public int Questlist { get; init; }
    public int Qweight { get; init; }
    public int QuestNo { get; init; }
    public int UnlockStage { get; init; }

    /// <summary>Progress needed to complete the quest.</summary>
    public int QuestTimes { get; init; }
    public IReadOnlyDictionary<string, int> QuestParameters { get; init; } = ImmutableDictionary<string, int>.Empty;

    /// <summary>Activity points given on completion.</summary>
    public int Activeness { get; init; }

    /// <summary>Rewards.</summary>
    [RefersTo<EntityData_ItemCfg>]
    public IReadOnlyDictionary<int, int> QuestReward { get; init; } = ImmutableDictionary<int, int>.Empty;

    /// <summary>Localisation key of the quest's tip text.</summary>
    [Names(Asset.Text)]
    public string GuaranteeCard { get; init; } = "";
    public int InterfaceID { get; init; }
    public int FrontQuest { get; init; }
}
