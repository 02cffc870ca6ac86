/*
 * Drives the town page: taps, locks, the guide finger and the passing truck. Each entry in
 * Buildings ties a button to an unlock key, and a tap goes through Enter to Go, which opens the
 * feature or shows a toast with the stage needed. OnInit wires the taps, the unlock event and a
 * delayed guide check; OnShow refreshes the locks, starts the truck and hides the player's level,
 * which OnHide brings back.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>The gang's corner of town: its buildings lead to fusion, the union and the train raids.</summary>
public sealed partial class UIMainTerritory : UIPanel
{
    private const int GuideDelayMs = 200;
    private static readonly Approach FingerApproach = new(new(170, -170), 0.2f, Reverse: false);

    private bool showGuide;

    /// <summary>
    /// Built anew on each read from the button fields, so Layout must have run. The order counts:
    /// ShowGuide points at the first building that is open and due.
    /// </summary>
    private Building[] Buildings =>
        [
            new(
                BtnResource,
                UnlockFunKey.Resourece,
                GuideNumber.TerritoryResourceCopies,
                () => Panels.OpenPanel<UIResourceCopy>()
            ),
            new(BtnFusion, UnlockFunKey.Fusion, GuideNumber.TerritoryFusion, () => Panels.OpenPanel<UIFusionEntry>()),
            new(BtnUnion, UnlockFunKey.Union, GuideNumber.TerritoryUnion, () => Offered.Get<IUnionHub>().OpenHub()),
        ];

    /// <summary>The way to the world boss, for a building that leads there; none of this page's buildings does.</summary>
    public static void GoBossLayer() => Go(UnlockFunKey.WorldBoss, () => Offered.Get<IWorldBoss>().OpenMain());

    protected override void OnCreate() => ScrollView.Scrolled += _ => CloseGuideOnScroll();

    protected override void OnInit()
    {
        ListenerType.OnUpdateUnlockFunction.Listen(this, InitializeView);
        foreach (var building in Buildings)
            UIHelp.OnBtnClick(building.Button, building.Enter);
        // The port has no unlock key and stays out of Buildings, so a tap only brings up a toast.
        UIHelp.OnBtnClick(BtnPort, () => UIHelp.Toast(Texts.UIMainTerritory.PortLock));
        Timers.After(GuideDelayMs, ShowGuide);
    }

    protected override void OnShow()
    {
        InitializeView();
        StartRoutine(PlayUnionAnim());
        UITopLayer.ShowPlayerLevel(false);
    }

    protected override void OnHide() => UITopLayer.ShowPlayerLevel(true);

    private void InitializeView()
    {
        foreach (var building in Buildings)
            building.Button.Node.Find("Tab/lock")!.SetActive(!building.IsOpen);
        // The plates fit their content, so a lock that appears or goes changes their width.
        Node.RebuildLayout();
        ScrollView.VerticalPosition = 0.5f;
    }

    private void ShowGuide()
    {
        var due = Buildings.FirstOrDefault(building => building.IsOpen && Guide.IsDue(building.GuideIndex));
        // The timer may fire after the page was left, hence the IsShowing check. The result also
        // tells CloseGuideOnScroll whether this page has put up a guide.
        showGuide = IsShowing && due is not null;
        if (showGuide)
            Guide.Point(due!.Button, due.GuideIndex, FingerApproach, shown: guide => guide.StartCheck(this));
    }

    private void CloseGuideOnScroll()
    {
        if (showGuide)
            Panels.GetPanel<UIGuide>()?.OnCloseGuide();
    }

    private IEnumerable<Wait> PlayUnionAnim()
    {
        while (true)
        {
            SkeletonUnion.Play(Drive.Name);
            // The clip's 4 seconds plus a random rest of at least 6, so trips start 10 or more
            // seconds apart.
            yield return Wait.Seconds(Drive.Length + Rng.Range(6, 8));
        }
    }

    /// <summary>Opens a feature, or names the stage at which it opens.</summary>
    private static void Go(UnlockFunKey key, Action open)
    {
        if (GameDataMgr.Instance.IsFunctionUnlock(key))
            open();
        else
            UIHelp.Toast(Texts.UIMainTerritory.Unlock, GameDataMgr.GetUnlockStage(key) ?? 0);
    }

    private sealed record Building(Button Button, UnlockFunKey Key, GuideNumber GuideIndex, Action Open)
    {
        public bool IsOpen => GameDataMgr.Instance.IsFunctionUnlock(Key);

        public void Enter() => Go(Key, Open);
    }
}
