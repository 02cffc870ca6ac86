using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

/// <summary>The toast that drops in from the top when a daily quest advances, and hands over to the next.</summary>
public sealed partial class UIQuestTips : UIPanel
{
    // Heights of the toast's top edge above the top of the screen.
    private const float OutOfSight = 240;
    private const float AtRest = -Kit.TopBarHeight;
    private const float Overshoot = AtRest - 20;

    // How often the toast looks for a title beneath it.
    private const float LookAgainSeconds = 0.1f;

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

    /// <summary>
    /// A title lies where the toast rests: that of a popup or a dialog, or of the show of a new soldier level, which
    /// shows its title only after a while. The toast waits for it to go, and makes way for one that comes.
    /// </summary>
    private bool IsTitleUnderneath =>
        UILoadManager.Instance.IsPanelShow<UISoldierLevelUpShow>()
        || UILoadManager.Instance.IsPanelShow<UISoldierUpGradeShow>()
        || IsRibbonAt(RestingPlace);

    /// <summary>The toast's rectangle on the screen once it has dropped in.</summary>
    private Rect RestingPlace =>
        UiParent.ScreenRect with
        {
            Y = UiParent.ScreenRect.Y + AtRest - UiParent.AnchoredPosition.Y,
        };

    private static bool IsRibbonAt(Rect place)
    {
        foreach (var (node, _) in UiRoot.Instance.Visible())
        {
            if (Kit.IsRibbon(node) && node.ScreenRect.Overlaps(place))
                return true;
        }
        return false;
    }

    private IEnumerable<Wait> DropIn(QuestProgress progress, float target)
    {
        // The merge that advanced the quest opens its show just after.
        yield return Wait.Frame;
        while (IsTitleUnderneath)
            yield return Wait.Seconds(LookAgainSeconds);
        var showing = Tween
            .Sequence(this)
            .Append(UiParent.TweenAnchoredMoveY(Overshoot, 0.4f))
            .Append(UiParent.TweenAnchoredMoveY(AtRest, 0.1f))
            .Append(ImgPressGreen.TweenFill(progress.To / target, 0.5f))
            .AppendCallback(() => ShowCompleted(progress.To >= target))
            .AppendInterval(1)
            .Append(Leave());
        while (showing.IsActive)
        {
            yield return Wait.Seconds(LookAgainSeconds);
            if (showing.IsActive && IsTitleUnderneath)
            {
                showing.Kill();
                Leave();
            }
        }
    }

    /// <summary>Slides the toast out and hands over to the next.</summary>
    private Sequence Leave() =>
        Tween
            .Sequence(this)
            .Append(UiParent.TweenAnchoredMoveY(OutOfSight, 0.3f))
            .AppendInterval(0.1f)
            .AppendCallback(HandOver);

    private void ShowCompleted(bool isCompleted)
    {
        Counting.SetActive(!isCompleted);
        Completed.SetActive(isCompleted);
        if (isCompleted)
            AudioMgr.Instance.PlaySound(Sounds.ClaimDialyQuest);
    }

    private void HandOver()
    {
        CloseSelf();
        GameDataMgr.Instance.DailyQuestData.ShowTips();
    }
}
