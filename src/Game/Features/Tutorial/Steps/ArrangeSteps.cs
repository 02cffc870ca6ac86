using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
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
        && Settings.GetInt("playerCombineSoldier") <= mostMerges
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

    public static void TeachMerging() =>
        Tell(
            Texts.UIGuide.Story3,
            y: 0,
            tapped: () =>
            {
                if (IsDue("show_ui_compose_guide"))
                    Panels.OpenPanel<UIComposeGuide>();
            }
        );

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
