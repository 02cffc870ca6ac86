namespace RacketRoad.Tables;

/// <summary>The quest chest of a family level.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_FamilyQuestBoxCfg
{
    public int FamilyLevel { get; init; }
    public int QuestTips { get; init; }
    public int Questtype { get; init; }
}
