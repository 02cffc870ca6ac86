using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Features.Tutorial.Guide;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>The tutorial steps of the arrange panel, in order. Only the first that is due is shown.</summary>
public static class ArrangeSteps
{
    private const string FirstFailKey = "first_fail";
    private const int StoryFiveStage = 10;
    private const float HoldSeconds = 1;
    private const float StoryPauseSeconds = 0.2f;
    private const string MergeCountKey = "playerCombineSoldier";

    /// <summary>Seconds for the finger to drag one soldier of the pair onto the other.</summary>
    private const float DragSeconds = 0.8f;

    /// <summary>From a soldier's middle to the story's: half the story with its speaker, and the soldier's head.</summary>
    private const float StoryClearance = 340;

    /// <summary>What the story leaves free at the top: the counts, and the story's own upper half.</summary>
    private const float StoryTopRoom = 420;

    /// <summary>Seconds after the first merge before the lesson: its burst and the new level are seen first.</summary>
    private const float MergeSeenSeconds = 0.8f;

    /// <summary>Stage to the most merges that a player can have made and still get the merge hint there.</summary>
    private static readonly Dictionary<int, int> MergeHints = new()
    {
        [7] = 0,
        [12] = 1,
        [18] = 2,
        [24] = 3,
        [29] = 3,
    };

    /// <summary>Stage to the step that reminds a player who has never bought a card.</summary>
    private static readonly Dictionary<int, GuideNumber> BuyReminders = new()
    {
        [6] = GuideNumber.ArrangeBuyAtStage6,
        [11] = GuideNumber.ArrangeBuyAtStage11,
    };

    private static readonly ArrangeStep[] Steps =
    [
        new(() => IsDue(GuideNumber.ArrangeFight) && Stage == 1, arrange => TeachFighting(arrange.BtnFight)),
        new(
            () => IsDue(GuideNumber.ArrangeFirstBuy) && Stage == 2 && CanBuyCard,
            arrange => TeachBuying(arrange.BtnBuy)
        ),
        new(
            () => IsDue(GuideNumber.ArrangeAfterDefeat) && Stage == StoryFiveStage,
            _ => Tell(Texts.UIGuide.Story5, y: -200, tapped: () => { })
        ),
        new(
            () => Settings.GetInt(FirstFailKey) == Stage && CanBuyCard && HasRoomOnBoard,
            arrange =>
                Point(
                    arrange.BtnBuy,
                    GuideNumber.ArrangeAfterDefeat,
                    Approach.FromLeft,
                    done: () => Settings.SetInt(FirstFailKey, -1)
                )
        ),
        new(
            () => IsDue(GuideNumber.ArrangeBag) && Hub.GetUnLockList().Count > Hub.GetUnlockTeamNum(),
            arrange => Point(arrange.BtnBag, GuideNumber.ArrangeBag, Approach.FromRight with { Seconds = 0.2f })
        ),
        new(() => IsMergeHintDue, _ => ShowMergeHint()),
        new(
            () => IsDue("click_battle_buy") && BuyReminders.ContainsKey(Stage) && CanBuyCard,
            arrange => Point(arrange.BtnBuy, BuyReminders[Stage], Approach.FromLeft, shown: HoldScreen)
        ),
    ];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static UILoadManager Panels => UILoadManager.Instance;

    private static bool CanBuyCard => BagManager.Instance.BuyCardCheck(showLog: false);

    /// <summary>A hire made now would stand on the convoy, rather than wait in the barracks.</summary>
    private static bool HasRoomOnBoard => Hub.TryGetEmptyGridData(out _, SoldierType.Soldier);

    private static string MergeHintFlag => $"Guide_CombineSoldier_{Stage}";

    private static bool IsMergeHintDue =>
        MergeHints.TryGetValue(Stage, out var mostMerges)
        && Settings.GetInt(MergeCountKey) <= mostMerges
        && IsDue(MergeHintFlag)
        && Hub.GetCanMerge();

    public static void ShowDueStep()
    {
        // The player may have left again during the delay.
        if (Panels.GetPanel<UIBattleArrange>() is not { IsShowing: true } arrange)
            return;
        if (Array.Find(Steps, step => step.IsDue()) is { } due)
            due.Show(arrange);
    }

    private static void TeachFighting(Button fight)
    {
        Point(fight, GuideNumber.ArrangeFight, Approach.FromRight);
        ZetSdk.LogEvent("complete_tutorial");
    }

    private static void TeachBuying(Button buy) =>
        Point(
            buy,
            GuideNumber.ArrangeFirstBuy,
            Approach.FromLeft,
            cancelled: () => Timers.AfterScaled(StoryPauseSeconds, TeachMerging),
            shown: guide =>
            {
                HoldScreen(guide);
                Tell(Texts.UIGuide.Story2, y: -370);
            }
        );

    /// <summary>After a card panel on the board: the story of merging, until the merge hint has been closed once.</summary>
    public static void OfferMergeStory()
    {
        if (Panels.GetPanel<UIBattleArrange>() is not null && IsDue("show_ui_compose_guide"))
            Timers.After(0, TeachMerging);
    }

    /// <summary>
    /// The story of merging. With a pair on the board the finger drags one of it onto the other from the start, the
    /// story stands clear of both and lets every touch through, and the player's own first merge ends it; the
    /// lesson follows once the merge has been seen. Without a pair the story waits for a tap, which opens the lesson.
    /// </summary>
    public static void TeachMerging()
    {
        if (!Hub.TryGetMergeablePair(out var first, out var second))
        {
            Tell(Texts.UIGuide.Story3, y: 0, tapped: OpenMergeLesson);
            return;
        }
        var (from, to) = (SlotOnCanvas(second), SlotOnCanvas(first));
        var merges = Settings.GetInt(MergeCountKey);
        UILoadManager.Instance.OpenPanel<UIGuide>(opened: guide =>
        {
            guide.GuideInit(
                new GuideStep(GuideNumber.ArrangeFirstBuy)
                {
                    InitPos = guide.ScreenToWorldPos(from),
                    EndPos = guide.ScreenToWorldPos(to),
                    Time = DragSeconds,
                    Interactable = false,
                    BtnInteractable = true,
                }
            );
            Tell(Texts.UIGuide.Story3, y: StoryClearOf(from.Y, to.Y), freesBoard: true);
            Routine.Start(AwaitMerge(guide, merges));
        });
    }

    private static void OpenMergeLesson()
    {
        if (IsDue("show_ui_compose_guide") && Panels.GetPanel<UIBattleArrange>() is { IsShowing: true })
            Panels.OpenPanel<UIComposeGuide>();
    }

    /// <summary>Ends the story with the player's first merge, and shows the lesson once the merge has been seen.</summary>
    private static IEnumerable<Wait> AwaitMerge(UIGuide guide, int merges)
    {
        while (guide.Exists() && guide.IsShowing && Settings.GetInt(MergeCountKey) == merges)
            yield return Wait.Frame;
        if (Settings.GetInt(MergeCountKey) == merges)
            yield break;
        if (guide.Exists() && guide.IsShowing)
            Guide.CompleteShown();
        yield return Wait.Seconds(MergeSeenSeconds);
        // A first level's show may follow the merge; the lesson goes over the board alone.
        while (Panels.GetPanel<UIBattleArrange>() is { IsShowing: true } && Panels.OnShow() is not UIBattleArrange)
            yield return Wait.Frame;
        OpenMergeLesson();
    }

    /// <summary>Where the soldiers of a slot stand on the canvas.</summary>
    private static Vector2 SlotOnCanvas(int slot) =>
        CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, TeamPos.Instance.GetGridPosById(slot) + Vec.Up).XY();

    /// <summary>
    /// A height for the story above every squad on the board; where the top bar leaves no room for that, above the
    /// pair, or else below it.
    /// </summary>
    private static float StoryClearOf(float a, float b)
    {
        var highest = MathF.Max(a, b);
        var slots = Hub.PlatformData.Soldiers;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] != 0)
                highest = MathF.Max(highest, SlotOnCanvas(slot).Y);
        }
        var ceiling = Screen.Size.Y / 2 - StoryTopRoom;
        foreach (var above in (float[])[highest + StoryClearance, MathF.Max(a, b) + StoryClearance])
        {
            if (above <= ceiling)
                return above;
        }
        return MathF.Min(a, b) - StoryClearance;
    }

    private static void ShowMergeHint()
    {
        Panels.OpenPanel<UIComposeGuide>();
        Settings.SetInt(MergeHintFlag, 1);
    }

    /// <summary>Swallows stray taps for a second, so that a player in a hurry still sees the step.</summary>
    private static void HoldScreen(UIGuide guide)
    {
        guide.SetLayer = false;
        Hold(true);
        Tween.Delayed(guide, HoldSeconds, () => Hold(false));

        void Hold(bool holding)
        {
            guide.Node.SetParent(UiLayers.Of(holding ? UiLayers.PopUpLevel : UiLayers.BackgroundLevel));
            guide.Bg.Enabled = holding;
            guide.BgHandler.Enabled = !holding;
        }
    }
}

/// <summary>A step of the arrange panel: when it is due, and what it shows there.</summary>
internal sealed record ArrangeStep(Func<bool> IsDue, Action<UIBattleArrange> Show);
