/*
 * Runs the list of raid cards. OnShow sets the lock state, builds the cards and writes the first
 * clock text; LateUpdate then refreshes that text about once a second. InitView reuses the cards
 * in unitMaps, and it runs again when UpdateTime finds that a new day has begun.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Raids;

/// <summary>Today's train raids: how far each has been played, what the next passage pays, and the way in.</summary>
public sealed partial class UIResourceCopy : UIPanel, IClickHandler
{
    private const float ClockSeconds = 1;
    private const GuideNumber GuideIndex = GuideNumber.ResourceCopy;
    private const float GuideDelaySeconds = 0.3f;

    private readonly List<ResourceMapItem> unitMaps = [];
    private float timer;

    private static ResourceCopyData CopyData => GameDataMgr.Instance.ResourceCopyData;

    private static bool IsUnlocked => GameDataMgr.Instance.IsFunctionUnlock(UnlockFunKey.Resourece);

    public void OnClick(PointerEvent pointer) => CloseAllTips();

    protected override void OnShow()
    {
        Head.SetActive(IsUnlocked);
        LockPanel.SetActive(!IsUnlocked);
        // The cards must exist before UpdateTime runs, because it writes the clock only into those
        // already in unitMaps.
        InitView();
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UpdateTime();
        CopyData.SetTodayPlayed(true);
        ZetSdk.LogEvent("firstResourceCopy", ("level", GameDataMgr.Instance.PlayerData.Stage));
    }

    protected override void LateUpdate()
    {
        timer += Time.Delta;
        if (timer <= ClockSeconds)
            return;
        // The overshoot is dropped, but the countdown cannot drift, since UpdateTime works it out
        // afresh from timestamps.
        timer = 0;
        UpdateTime();
    }

    /// <summary>
    /// False sorts before true, so unfinished maps lead and the Id settles ties. The first card is
    /// therefore playable whenever any map is.
    /// </summary>
    private static int CompareList(ResourceMapData a, ResourceMapData b) =>
        (a.HaveFinished(), a.Id).CompareTo((b.HaveFinished(), b.Id));

    private void UpdateTime()
    {
        // The rebuild comes before the loop below, so cards it adds get their text in the same
        // pass.
        if (CopyData.IsNextDay())
            InitView();
        // If an hour is 3600 and a minute 60, 7500 left reads as 2 hours and 5 minutes.
        var left = TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp();
        var text = Loc.Format(
            Texts.UIResourceCopy.Refresh,
            left / TimeTool.Hour,
            left % TimeTool.Hour / TimeTool.Minute
        );
        foreach (var cell in unitMaps)
            cell.SetTime(text);
    }

    private void InitView()
    {
        var maps = CopyData.GetMapData();
        maps.Sort(CompareList);
        // The pool only grows. Cards beyond the number of maps are hidden in the loop below and
        // used again when the list gets longer.
        while (unitMaps.Count < maps.Count)
        {
            var cell = ResourceMapItem.Create();
            cell.SetParent(ResourceMapParent.Content);
            unitMaps.Add(cell.Require<ResourceMapItem>());
        }

        foreach (var (index, cell) in unitMaps.Index())
        {
            cell.Node.SetActive(index < maps.Count);
            if (index < maps.Count)
                cell.UpdateView(maps[index], CloseAllTips);
        }

        if (IsUnlocked && Guide.IsDue(GuideIndex))
            StartRoutine(PointAtFirstMap());
    }

    private IEnumerable<Wait> PointAtFirstMap()
    {
        yield return Wait.RealSeconds(GuideDelaySeconds);
        // With every map finished there is no button, and the finger would block the screen for good.
        if (unitMaps is [{ Button: { Node.ActiveInHierarchy: true } enter }, ..])
            Guide.Point(enter, GuideIndex, Approach.FromRight);
    }

    private void CloseAllTips() => unitMaps.ForEach(cell => cell.CloseTips());
}
