namespace RacketRoad.Game.Features.Tutorial.Quests;

// The progress toasts, which show one at a time.
public sealed partial class DailyQuestData
{
    /// <summary>The toasts that wait their turn, at most one for each quest.</summary>
    public List<QuestProgress> TipsTeam { get; } = [];

    private void ShowOrQueueTip(QuestProgress progress)
    {
        var waiting = TipsTeam.FindIndex(tip => tip.QuestId == progress.QuestId);
        if (waiting >= 0)
            TipsTeam[waiting] = TipsTeam[waiting] with { To = progress.To };
        else
            TipsTeam.Add(progress);
    }
}
