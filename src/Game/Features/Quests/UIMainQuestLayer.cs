using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Quests;

/// <summary>The day's quests, the bar of activity points with its three chests, and the countdown to the next day.</summary>
public sealed partial class UIMainQuestLayer : UIPanel
{
    private const float FullBar = 100;
    private const float CountdownInterval = 1;

    private readonly List<QuestItem> cells = [];
    private Routine? fill;

    /// <summary>Cells pop in only on the first fill after the panel is shown.</summary>
    private bool popsIn;

    private static DailyQuestData Model => GameDataMgr.Instance.DailyQuestData;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        // A tap anywhere on the dialog puts away a chest's tip; once, however often the panel is opened.
        var taps = Frame.Root.GetOrAdd<TapListener>();
        taps.Clicked -= OnFrameTapped;
        taps.Clicked += OnFrameTapped;
        ListenerType.OnUpdateQuest.Listen(this, InitView);
        ListenerType.OnUpdateQuestSlider.Listen(this, UpdateSlider);
    }

    protected override void OnShow()
    {
        popsIn = true;
        InitView();
        UpdateSlider();
        ScrollViewQuest.VerticalPosition = 1;
        StartRoutine(CountDown());
    }

    private static int Rank(QuestItemData quest) =>
        quest.State switch
        {
            QuestState.Claimable => 0,
            QuestState.Open => 1,
            _ => 2,
        };

    private void InitView()
    {
        fill?.Stop();
        fill = StartRoutine(Fill([.. Model.Quests.Values.OrderBy(Rank).ThenBy(quest => quest.Id)]));
    }

    /// <summary>
    /// Every cell takes its quest at once, since a claim moves each row below it up one; only the popping in is
    /// spread over the steps, and a cell waits hidden for its turn.
    /// </summary>
    private IEnumerable<Wait> Fill(List<QuestItemData> quests)
    {
        foreach (var (index, quest) in quests.Index())
        {
            if (index == cells.Count)
                cells.Add(UIHelp.InstantItem(QuestItem.Create(ClearTips), ScrollViewQuest.Content));
            cells[index].UpdateView(quest);
            cells[index].Node.SetActive(!popsIn);
        }
        foreach (var spare in cells.Skip(quests.Count))
            spare.Node.SetActive(false);
        if (!popsIn)
            yield break;
        popsIn = false;
        foreach (var cell in cells.Take(quests.Count))
        {
            cell.Node.SetActive(true);
            UITweenAnim.ItemPopOut(cell.Node);
            yield return Wait.FixedStep;
        }
    }

    private void UpdateSlider()
    {
        ImgSlider.FillAmount = Math.Min(Model.ActiveCount / FullBar, 1);
        TxtActiveCount.Text = $"{Model.ActiveCount}";
        foreach (var chest in chests)
            chest.Show(Model.Chests.GetValueOrDefault(chest.Points));
    }

    private void OnFrameTapped(PointerEvent tap) => ClearTips();

    private void ClearTips()
    {
        foreach (var chest in chests)
            chest.HideTip();
    }

    private IEnumerable<Wait> CountDown()
    {
        var shownDayEnd = Model.DayEnd;
        while (true)
        {
            // Whoever asks the model first starts the new day, and that need not be this panel.
            Model.IsNextDay();
            var dayEnd = Model.DayEnd;
            if (dayEnd != shownDayEnd)
            {
                shownDayEnd = dayEnd;
                InitView();
                UpdateSlider();
                ListenerType.OnUpdateQuestRedTips.Fire();
            }
            var left = TimeSpan.FromSeconds(dayEnd - TimeTool.GetTimeStamp());
            TxtLeft.Text = left.ToString(@"hh\:mm\:ss");
            yield return Wait.Seconds(CountdownInterval);
        }
    }
}
