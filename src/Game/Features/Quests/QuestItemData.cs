using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Services;

namespace RacketRoad.Game.Features.Quests;

/// <summary>How far a daily quest or a point chest has come.</summary>
public enum QuestState
{
    Open = 0,
    Claimable = 1,
    Claimed = 2,
}

/// <summary>One quest of the day.</summary>
public sealed class QuestItemData(EntityData_DailyQuestCfg row)
{
    public EntityData_DailyQuestCfg Row => row;
    public int Id => row.ID;
    public QuestType Type => (QuestType)row.Questtype;
    public int MaxPassCount => row.QuestTimes;

    public QuestState State { get; set; }
    public int PassCount { get; set; }

    /// <summary>The quest's text at a count, in the present language, with or without its leading progress.</summary>
    /// <remarks>The text begins with its progress in brackets, such as "(3/5)", which is cut at the first ")".</remarks>
    public static string Text(EntityData_DailyQuestCfg quest, int count, bool withProgress)
    {
        var text = Loc.Format(quest.GuaranteeCard, count);
        return withProgress ? text : text[(text.IndexOf(')') + 1)..].Trim();
    }
}

/// <summary>A chest that opens at <paramref name="Key"/> activity points and gives the items of an Award row.</summary>
public sealed record QuestTreasureItemData(int Key, int AwardId)
{
    public QuestState State { get; set; }
}

/// <summary>A change of a quest's count, as its toast shows it.</summary>
public readonly record struct QuestProgress(int From, int To, int QuestId);
