namespace RacketRoad.Game.Features.Tutorial.Quests;

/// <summary>The toast that drops in from the top when a daily quest advances, and hands over to the next.</summary>
public sealed partial class UIQuestTips : UIPanel
{
    // Heights of the toast's top edge above the top of the screen.
    private const float OutOfSight = 240;
    private const float AtRest = -Kit.TopBarHeight;
    private const float Overshoot = AtRest - 20;

    public void UpdateTips(QuestProgress progress)
    {
        var quest = EntityData_DailyQuestCfgMgr.Instance[progress.QuestId];
        var target = (float)quest.QuestTimes;

        // The bar shows the count here, in place of the text's own.
        TxtQuestTitle.Bind(() => QuestItemData.Text(quest, 0, withProgress: false));
        TxtPress.Text = $"{progress.To}/{quest.QuestTimes}";
        ImgPressGreen.FillAmount = progress.From / target;
        ShowCompleted(false);

        UiParent.AnchoredPosition = new Vector2(0, OutOfSight);
        StartRoutine(DropIn(progress, target));
    }

    /// <summary>The show of a new soldier level has its title where the toast rests: the toast waits until it has closed.</summary>
    private static bool IsShowOnStage =>
        UILoadManager.Instance.IsPanelShow<UISoldierLevelUpShow>()
        || UILoadManager.Instance.IsPanelShow<UISoldierUpGradeShow>();

    private IEnumerable<Wait> DropIn(QuestProgress progress, float target)
    {
        // The merge that advanced the quest opens its show just after.
        yield return Wait.Frame;
        while (IsShowOnStage)
            yield return Wait.Frame;
        Tween
            .Sequence(this)
            .Append(UiParent.TweenAnchoredMoveY(Overshoot, 0.4f))
            .Append(UiParent.TweenAnchoredMoveY(AtRest, 0.1f))
            .Append(ImgPressGreen.TweenFill(progress.To / target, 0.5f))
            .AppendCallback(() => ShowCompleted(progress.To == target))
            .AppendInterval(1)
            .Append(UiParent.TweenAnchoredMoveY(OutOfSight, 0.3f))
            .AppendInterval(0.1f)
            .AppendCallback(HandOver);
    }

    private void ShowCompleted(bool isCompleted)
    {
        Counting.SetActive(!isCompleted);
        Completed.SetActive(isCompleted);
        if (isCompleted)
            AudioMgr.Instance.PlaySound("claimDialyQuest");
    }

    private void HandOver()
    {
        CloseSelf();
        GameDataMgr.Instance.DailyQuestData.ShowTips();
    }
}
