/*
 * Runs the home page: it shows the player's stage and area, opens the other panels, starts battles
 * and plays the change of stage after a victory. OnCreate makes the 3D yard, OnOpen wires buttons
 * and events, and OnShow and OnHide switch the yard on and off with the page. The stage is read
 * live from the player data, while the strip keeps what it was last given; that gap lets the strip
 * show the old stage until OnChangeMainMapState starts the animation. OnInitLevelProgress is what
 * brings the strip up to date.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.Options;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The page between battles: the yard, the strip of stages, the side buttons and the battle button.</summary>
public sealed partial class UIMainMap : UIPanel
{
    private const int StripLength = 10;
    /// <summary>
    /// The map pictures repeat after this many stages; at one picture per strip of ten, that makes
    /// ten pictures.
    /// </summary>
    private const int StagesPerMapCycle = 100;
    /// <summary>
    /// Longer than the half second that a burst lives, so the blue one is gone before the strip
    /// changes.
    /// </summary>
    private const float StageChangeSeconds = 0.7f;

    /// <summary>
    /// Each feature has its own guide flag, which OnUpdateUnlockFunction marks done once the hint
    /// for it has been raised.
    /// </summary>
    private static readonly (UnlockFunKey Feature, string Flag)[] TerritoryFeatures =
    [
        (UnlockFunKey.Resourece, "guide_resource_unlock"),
        (UnlockFunKey.Fusion, "guide_fusion_unlock"),
        (UnlockFunKey.Union, "guide_union_unlock"),
    ];

    private readonly HomeHints hints = new();

    /// <summary>She walks in once, on the first showing after she joins.</summary>
    private bool girlHasWalkedIn;

    /// <summary>The 3D scene behind the page.</summary>
    public HomeYard HomeModels { get; private set; } = null!;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static int Stage => Hub.PlayerData.Stage;

    protected override void OnCreate()
    {
        HomeModels = Assets.Instantiate(HomeYard.Template)!.Require<HomeYard>();
        OnInitLevelProgress();
    }

    protected override void OnOpen()
    {
        UIHelp.OnBtnClick(BtnBattle, OnChangeToBattle);
        UIHelp.OnBtnClick(BtnSetting, () => Panels.OpenPanel<UISettingPrepositionDialog>());
        UIHelp.OnBtnClick(BtnTask, () => Enter<UIMainQuestLayer>(Entrance.Quests));
        UIHelp.OnBtnClick(BtnBoxSlot.Button, () => Enter<UITreasureBox>(Entrance.Boxes));
        UIHelp.OnBtnClick(BtnSafeBox, SafeBoxItem.OnClick);
        UIHelp.OnBtnClick(BtnMap, () => Panels.OpenPanel<UITableMap>());
        ListenerType.OnUpdateUnlockFunction.Listen(this, OnUpdateUnlockFunction);
        ListenerType.OnChangeMainMapState.Listen(this, ShowBoxItemAnim);
        ListenerType.OnMailRedDot.Listen(this, UpdateBadges);
        ListenerType.OnUpdateQuestRedTips.Listen(this, UpdateBadges);
        // The controls belong to view 0 only; any other camera view hides them.
        ListenerType.OnChangeCurrentVcam.Listen(this, view => Controls.SetActive(view == 0));
        Panels.AddPanelTopEvent(this, hints.OnPopUp);
        ServerUtil.GetRedDot();
    }

    protected override void OnShow()
    {
        ZetSdk.LogEventWithTime("homepageshow");
        HomeModels.Node.SetActive(true);
        // The strip is left alone here on purpose of its animation: only the buttons, badges and
        // area texts catch up with the player data on showing.
        OnUpdateUnlockFunction();
        UpdateBadges();
        ShowArea();
        ConstValue.IsMainMapEnd = true;
        Runtime.Current.Start.MarkHomeReady();
        GameMain.Instance.ShowGuideHome();
        StartRoutine(ShowGirl());
    }

    /// <summary>
    /// The tap area follows the safe's place on the page each frame, after the other updates, with
    /// its depth flattened to 0.
    /// </summary>
    protected override void LateUpdate() =>
        BtnSafeBox.Node.LocalPosition = HomeModels.OnPage(HomeModels.Safe.Node).WithZ(0);

    protected override void OnHide()
    {
        HomeModels.Node.SetActive(false);
        // Leaving the page does at once what the end of the box animation would have done, the
        // strip and GetBoxSlotTemp included, so an animation cut short leaves nothing stale
        // behind. It also fixes the strip at the stage about to be played.
        OnInitLevelProgress();
        Panels.ClosePanel<UIBoxAcquire>();
        Hub.GetBoxSlotTemp();
        GirlTips.Node.SetActive(false);
    }

    /// <summary>
    /// The yard is instantiated apart from the nodes that Layout returns, so the page has to
    /// destroy it itself.
    /// </summary>
    protected override void OnBeforeDestroy() => HomeModels.Node.Destroy();

    /// <summary>The girl walks in where the player can see it, then starts to chat.</summary>
    private IEnumerable<Wait> ShowGirl()
    {
        while (GameMain.Instance.IsLoading)
            yield return Wait.Frame;
        // The field keeps the walk to one time for this page, even if the feature still counts as
        // unlocking on a later showing.
        if (!girlHasWalkedIn && Hub.IsFunctionUnlocking(UnlockFunKey.HomeGirl))
        {
            girlHasWalkedIn = true;
            HomeModels.ShowGirlAnim();
        }
        if (Hub.IsFunctionUnlock(UnlockFunKey.HomeGirl))
            foreach (var wait in GirlTips.Cycle(HomeModels.BubbleAnchor))
                yield return wait;
    }

    private static void Enter<T>(Entrance entrance)
        where T : UIPanel, new()
    {
        entrance.Report();
        Panels.OpenPanel<T>();
    }

    private static void OnChangeToBattle()
    {
        Entrance.Battle.Report();
        // A level-up that came up under the finger on this button belongs to home: left open, it would stand over
        // the board and take the tap meant for the tutorial's first step there.
        Panels.ClosePanel<UIPlayerLevelUp>();
        Panels.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        // A stage that pays cash is played as the zombie battle; all other types go to the normal
        // one.
        if (Hub.StageData.GetStageType(Stage) == StageType.Cash)
            GameMain.Instance.ChangeToZombieBattle();
        else
            GameMain.Instance.ChangeToBattle();
    }

    private void OnUpdateUnlockFunction()
    {
        BtnTask.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Task));
        PassWidget.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Task));
        foreach (var (feature, flag) in TerritoryFeatures)
        {
            // Skips a feature that is still locked or whose guide is not due. Marking the flag
            // below matters because this method runs on every showing and every unlock event.
            if (!Hub.IsFunctionUnlock(feature) || !Guide.IsDue(flag))
                continue;
            HomeHints.RaiseTerritoryHint();
            Guide.MarkDone(flag);
        }
    }

    private void UpdateBadges()
    {
        ShowCount(TxtMailTips, MailData.Instance.RedNum);
        ShowCount(TxtTaskTips, Hub.DailyQuestData.GetCountByState());

        static void ShowCount(Label badge, int count)
        {
            badge.Text = $"{count}";
            // The label's parent is the badge itself, so a count of zero hides the whole badge and
            // not just its number.
            badge.Node.Parent!.SetActive(count > 0);
        }
    }

    private void ShowArea()
    {
        // Works from left to right on a stage counted from 0: stage 37 gives 36 / 10 + 1, so
        // DiTu04; stage 100 gives DiTu10, and stage 101 starts over at DiTu01.
        ImgMap.SpriteName = $"DiTu{(Stage - 1) % StagesPerMapCycle / StripLength + 1:00}";
        SliderStage.FillAmount = Hub.GetAreaProgress();
        TextProgress.Text = $"{Maths.RoundToInt(Hub.GetAreaProgress() * 100)}%";
        TextArea.Bind(RoadPlan.AreaNameKey(Stage));
        TextStage.Bind(Texts.UIMainMap.Stage, Stage);
    }

    private void OnInitLevelProgress()
    {
        // Integer division finds the start of the block of ten: stages 1 to 10 give 1, and stage
        // 23 gives 21, so the strip runs from 21 to 30.
        var first = (Stage - 1) / StripLength * StripLength + 1;
        foreach (var (index, point) in points.Index())
            point.Init(first + index);
    }

    /// <summary>Back from a victory, the strip still shows the stage that was played.</summary>
    private void ShowBoxItemAnim()
    {
        // The items still hold the flags of their last Init, so this finds the stage that was
        // played. Without a box to win there, the strip changes straight away.
        if (Array.Find(points, point => point.IsCurrentBoxReward) is not { } won)
        {
            OnChangeLevelState();
            return;
        }
        // The positions read next are only right after a fresh layout. They are taken now, before
        // the panel opens, and handed over as plain values.
        Node.RebuildLayout();
        var (type, from, to) = (won.StageType, won.RewardItemPos, BtnBoxSlot.Node.Position);
        Panels.OpenPanel<UIBoxAcquire>(opened: panel =>
            panel.ShowBoxAnim(type, from, to, won.HideRewardItem, OnChangeLevelState)
        );
    }

    private void OnChangeLevelState()
    {
        Hub.GetBoxSlotTemp();
        StartRoutine(ChangeStage());
    }

    private IEnumerable<Wait> ChangeStage()
    {
        // The same search is made twice with different results: before OnInitLevelProgress it
        // finds the stage just played, after it the new one. From stage 10 to 11 the strip turns
        // over, and the gold burst comes on its first item.
        Array.Find(points, point => point.IsCurrentStage)?.Flash(UiColors.Blue);
        yield return Wait.Seconds(StageChangeSeconds);
        OnInitLevelProgress();
        Array.Find(points, point => point.IsCurrentStage)?.Flash(UiColors.Gold);
    }
}
