using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

// The progress toasts, which show one at a time.
public sealed partial class DailyQuestData
{
    /// <summary>The toasts that wait their turn, at most one for each quest.</summary>
    public List<QuestProgress> TipsTeam { get; } = [];

    /// <summary>Shows the next waiting toast, if there is one.</summary>
    public void ShowTips()
    {
        if (TipsTeam.Count == 0)
            return;
        UILoadManager.Instance.ClosePanel<UIQuestTips>();
        OpenTips();
    }

    // A toast leaves the queue only once the panel has arrived, so none is lost while it loads.
    private void OpenTips() =>
        UILoadManager.Instance.OpenPanel<UIQuestTips>(opened: panel =>
        {
            var next = TipsTeam[0];
            TipsTeam.RemoveAt(0);
            panel.UpdateTips(next);
        });

    private void ShowOrQueueTip(QuestProgress progress)
    {
        var waiting = TipsTeam.FindIndex(tip => tip.QuestId == progress.QuestId);
        if (waiting >= 0)
            TipsTeam[waiting] = TipsTeam[waiting] with { To = progress.To };
        else
            TipsTeam.Add(progress);

        if (UILoadManager.Instance.GetPanel<UIQuestTips>() is not { IsShowing: true })
            OpenTips();
    }
}
