/*
 * Pictures the tutorial's dialogs, the rating prompts, the daily quests and the mail. The two
 * UIGuide pictures depend on stored progress, so their methods change settings or step marks,
 * restart the game and wait for the guide to appear by itself. The other methods open their panels
 * directly, some after moving to the board or changing quest data.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Features.Tutorial.Rating;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The tutorial, the daily quests and the mail.</summary>
public sealed class TutorialWing : IWing
{
    /// <summary>
    /// UIComposeGuide appears twice with the same method: settles of 2 and 3.3 seconds catch the
    /// lesson before and after the merge.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIGuide), ShowFirstStep) { Stage = 1, Prepare = null },
            new($"{nameof(UIGuide)}-merge", ShowMergeStory)
            {
                Stage = 3,
                Prepare = null,
                Settle = 0.4f,
            },
            new(nameof(UIComposeGuide), ShowMergeLesson) { Settle = 2 },
            new($"{nameof(UIComposeGuide)}-merged", ShowMergeLesson) { Settle = 3.3f },
            Exhibit.Of<UIGuideDragCapo>() with
            {
                Settle = 2.5f,
            },
            Exhibit.Of<UIGuideDragCar>(),
            Exhibit.Of<UIGuideChangeCar>(),
            new(nameof(UIGuideNewMode), ShowBadges),
            new(nameof(UIGuideScore), game => game.Open<UIGuideScore>().InitStar(4)),
            new(nameof(UIGuideToRate), game => game.Open<UIGuideToRate>().InitStar(5)),
            new(nameof(UIGuideFeedBack), game => game.Open<UIGuideFeedBack>().InitStar(3)),
            new(nameof(UIMainQuestLayer), ShowQuests),
            Exhibit.Of<UIMailDialog>(),
            new(nameof(UIMailDesc), OpenFirstMail),
            new(
                nameof(UIMailItemsGetDialog),
                _ => ReceivedItems.Show("100001;5000|200001;120|400001;300|900200;2|900300;1")
            )
            {
                Settle = 2,
            },
        ];

    private static void ShowFirstStep(TestGame game)
    {
        // The key is removed before the restart, because the guide has to start with the new run.
        Settings.DeleteKey("no_guide");
        game.Restart();
        game.WaitFor<UIGuideDialog>();
    }

    /// <summary>
    /// The story of merging as a new recruit lands beside its twin: the finger sets off on the drag at once and the
    /// bubble stands clear of the pair.
    /// </summary>
    private static void ShowMergeStory(TestGame game)
    {
        // Range takes a start and a count, so this marks guide_1 to guide_35, both included.
        foreach (var step in Enumerable.Range(1, 35))
            Guide.MarkDone($"guide_{step}");
        foreach (var flag in (string[])["guide_score", "click_battle_buy", "guide_doubleclick_done"])
            Guide.MarkDone(flag);
        // Both keys must be gone before the restart, like the marks above, so that the new run
        // begins from this state.
        Settings.DeleteKey("no_guide");
        Settings.DeleteKey("show_ui_compose_guide");
        game.Restart();
        game.ToBoard();
        // Takes the first soldier still on the locked list, read after the restart; an empty list
        // would throw.
        var kind = game.Hub.GetLockSoldierList()[0].SoldierId;
        game.Open(new UISoldierGetData { SoldierInfo = new([new SoldierGain(kind, 1, 1)]) });
        // The button cannot be tapped as soon as the panel opens, so the tap waits for it.
        game.WaitUntil(() => game.CanTap("UISoldierGet/BtnConfirm"));
        game.Tap("UISoldierGet/BtnConfirm");
        game.WaitFor<UIGuideDialog>();
    }

    private static void ShowMergeLesson(TestGame game)
    {
        game.ToBoard();
        game.Open<UIComposeGuide>();
    }

    private static void ShowBadges(TestGame game)
    {
        // Both badge panels stay open together, though the exhibit bears the name of the second.
        game.Open<UIGuideNewCapo>().ShowNewCapo(new(-230, -710), -730);
        game.Open<UIGuideNewMode>().ShowNewMode(new(436, -710), -730, center: false);
    }

    private static void ShowQuests(TestGame game)
    {
        var day = game.Hub.DailyQuestData;
        // Copied to a list so that the updates below work on a fixed set of quests.
        var done = day.Quests.Values.Take(3).ToList();
        // Each quest gets its full goal at once, with the toasts kept out of the picture.
        done.ForEach(quest => day.UpdateState(quest.Type, quest.MaxPassCount, showTips: false));
        // Skips the first quest, so one stays finished but unclaimed beside two claimed ones.
        done[1..].ForEach(quest => day.GetRewardById(quest.Id));
        game.Wait(3);
        game.Open<UIMainQuestLayer>();
        game.Tap("UIMainQuestLayer/Treasure100");
    }

    private static void OpenFirstMail(TestGame game)
    {
        game.Open<UIMailDialog>();
        // Addresses the mail item by name, so the dialog must hold at least one mail.
        game.Tap("UIMailDialog/MailItem");
    }
}
