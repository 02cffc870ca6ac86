/*
 * Tells the player about new things behind the hero, arena and territory tabs. Each hint is a
 * setting that goes from Raised to Seen: OnPopUp raises and queues hints, Queue and AtTab wait and
 * check again, and the show methods open a badge and perhaps a finger. MarkSeen ends the cycle
 * when a tab is opened. Because the state is in the settings, a raised hint is queued again
 * whenever the map comes up until it is seen.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The badges and fingers that point from the home map at a tab with something new.</summary>
public sealed class HomeHints
{
    private const string HeroHint = "guide_show_new_capo";
    private const string ArenaHint = "guide_show_new_mode";
    private const string TerritoryHint = "guide_show_new_mode2";
    /// <summary>
    /// Stored values of a hint; only Raised makes it show.
    /// </summary>
    private const int Raised = 1;
    private const int Seen = 2;
    private const GuideNumber HeroFinger = GuideNumber.HeroesTab;
    private const int FirstDelayMs = 500;
    private const int LaterDelayMs = 100;
    private const float FingerSeconds = 0.2f;
    private const float HandDown = 180;

    private static readonly Vector2 BadgeTop = new(0, 150);
    private static readonly Vector2 BadgeBottom = new(0, 130);

    /// <summary>
    /// Hints this object has queued before; it only shortens their delay and is not stored.
    /// </summary>
    private readonly HashSet<string> shownBefore = [];

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>A hint is late if the player has gone on to another screen while it waited.</summary>
    private static bool IsMapOnTop =>
        Panels.OnShow() is UIMainMap || Panels.OnShow() is UIMainTab && Panels.OnShow(1) is UIMainMap;

    /// <summary>
    /// Writes over Seen as well, so a hint already dismissed becomes due again.
    /// </summary>
    public static void RaiseTerritoryHint() => Settings.SetInt(TerritoryHint, Raised);

    /// <summary>The player has opened a tab.</summary>
    public static void MarkSeen()
    {
        // Opening one tab settles all raised hints, whichever tab it was; hints not raised keep
        // their stored value.
        foreach (var hint in ((string[])[HeroHint, ArenaHint, TerritoryHint]).Where(IsRaised))
            Settings.SetInt(hint, Seen);
        CloseBadges();
        UIHelp.HideUIGuide();
    }

    public static void CloseBadges()
    {
        Panels.ClosePanel<UIGuideNewCapo>();
        Panels.ClosePanel<UIGuideNewMode>();
    }

    /// <summary>Runs whenever the map becomes the top panel.</summary>
    public void OnPopUp()
    {
        // This finger is separate from the badge queued below, and both the finger and the raising
        // need a positive count from OnCheckHeroStarUp.
        if (Guide.IsDue(HeroFinger) && HeroProspects.OnCheckHeroStarUp() > 0)
        {
            Settings.SetInt(HeroHint, Raised);
            AtTab(
                TabToggles.TabHero,
                FirstDelayMs,
                tab =>
                    Panels.OpenPanel<UIGuide>(opened: guide => guide.GuideInit(Step(HeroFinger, tab, reverse: false)))
            );
        }
        Queue(HeroHint, TabToggles.TabHero, ShowNewCapo);

        if (Guide.IsDue(ArenaHint) && GameDataMgr.Instance.IsFunctionUnlock(UnlockFunKey.Arena))
            Settings.SetInt(ArenaHint, Raised);
        Queue(ArenaHint, TabToggles.TabArena, tab => ShowNewMode(tab, GuideNumber.ArenaTab, center: false));
        Queue(TerritoryHint, TabToggles.TabResour, tab => ShowNewMode(tab, GuideNumber.TerritoryTab, center: true));
    }

    private static bool IsRaised(string hint) => Settings.GetInt(hint) == Raised;

    private static void AtTab(HomeTabId tab, int delayMs, Action<Toggle> show) =>
        Timers.After(
            delayMs,
            () =>
            {
                // Checked when the delay ends, not when it starts, since the player may have left
                // the map by then.
                if (IsMapOnTop && Panels.GetPanel<UIMainTab>() is { IsShowing: true } bar)
                    show(bar[tab].Toggle);
            }
        );

    /// <summary>
    /// InitPos lies 100 to the left of the tab when reverse is set and 100 to the right otherwise;
    /// EndPos is the same for both.
    /// </summary>
    private static GuideStep Step(GuideNumber guideIndex, Toggle tab, bool reverse) =>
        new(guideIndex)
        {
            FingerToggle = tab,
            InitPos = Guide.GetWorldPos(tab.Node, new Vector2(reverse ? -100 : 100, -60)),
            EndPos = Guide.GetWorldPos(tab.Node, new Vector2(0, 20)),
            Time = FingerSeconds,
            Reverse = reverse,
            // The tabs sit on the screen's bottom edge: the hand hangs down onto them rather than off the screen.
            InitAngle = HandDown,
            Interactable = false,
        };

    private static void ShowNewCapo(Toggle tab)
    {
        if (Panels.GetPanel<UIGuideNewCapo>() is null)
            Panels.OpenPanel<UIGuideNewCapo>(opened: badge =>
                badge.ShowNewCapo(Guide.GetWorldPos(tab.Node, BadgeTop), Guide.GetWorldPos(tab.Node, BadgeBottom).Y)
            );
    }

    private static void ShowNewMode(Toggle tab, GuideNumber guideIndex, bool center)
    {
        // A badge that is already open ends the call here, so neither it nor the finger is
        // doubled.
        if (Guide.IsOff || Panels.GetPanel<UIGuideNewMode>() is not null)
            return;
        Panels.OpenPanel<UIGuideNewMode>(opened: badge =>
            badge.ShowNewMode(Guide.GetWorldPos(tab.Node, BadgeTop), Guide.GetWorldPos(tab.Node, BadgeBottom).Y, center)
        );
        if (Guide.IsDue(guideIndex))
            Panels.OpenPanel<UIGuide>(opened: guide => guide.GlideTo(Step(guideIndex, tab, reverse: true)));
    }

    private void Queue(string hint, HomeTabId tab, Action<Toggle> show)
    {
        if (!IsRaised(hint))
            return;
        // Add is true only for a hint's first queueing, which waits 500 ms; later ones wait 100
        // ms.
        AtTab(
            tab,
            shownBefore.Add(hint) ? FirstDelayMs : LaterDelayMs,
            toggle =>
            {
                // Opening a tab during the delay marks the hint seen, so the setting is read again
                // before showing.
                if (IsRaised(hint))
                    show(toggle);
            }
        );
    }
}
