/*
 * Tests the quest toast and the quest panel in a whole game at stage 10. The tests move the data
 * through Day.UpdateState, let game time pass, and read what the labels show; showTips: false
 * prepares progress without raising a toast. The waits are part of the checks, since a toast
 * arrives, rests and leaves by time.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Quests;

public sealed class QuestPanelTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(stage: 10);

    private DailyQuestData Day => game.Hub.DailyQuestData;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A toast keeps the numbers it opened with: the data stands at 6 while it still shows 3/100.
    /// The three single steps then appear together as 6/100, and after that no further toast is
    /// left.
    /// </summary>
    [Fact]
    public void Steps_made_behind_a_toast_join_into_the_next()
    {
        Day.UpdateState(QuestType.KillSoldier, 3);
        game.WaitFor<UIQuestTips>();
        for (var step = 0; step < 3; step++)
            Day.UpdateState(QuestType.KillSoldier, 1);

        game.Wait(2.2f);
        Assert.Equal("3/100", game.TextOf("UIQuestTips/TxtPress"));
        game.Wait(0.5f);
        Assert.Equal("6/100", game.TextOf("UIQuestTips/TxtPress"));
        game.Wait(2.4f);
        Assert.False(game.IsShowing<UIQuestTips>());
    }

    [Fact]
    public void A_step_past_the_target_shows_the_bar_full_and_done()
    {
        Day.UpdateState(QuestType.KillSoldier, 130);
        game.WaitFor<UIQuestTips>();
        Assert.Equal("100/100", game.TextOf("UIQuestTips/TxtPress"));
        game.Wait(2.2f);

        Assert.NotNull(game.Find("UIQuestTips/Completed"));
        Assert.Null(game.Find("UIQuestTips/Counting"));
    }

    /// <summary>
    /// Covers both orders: a toast already down must leave when the news opens, and a step made
    /// behind the news must not bring one down over it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toast_keeps_off_the_title_of_a_new_soldiers_news(bool newsFirst)
    {
        var soldier = EntityData_SoldierCfgMgr.Instance.Rows.First(row => row.IsOnline).ID;
        if (!newsFirst)
        {
            Day.UpdateState(QuestType.KillSoldier, 1);
            game.Wait(0.8f);
            Assert.True(IsToastDown());
        }
        UILoadManager.Instance.OpenPanel(new UISoliderUnlockData { SoldierId = soldier });
        game.WaitFor<UISoliderUnlock>();
        if (newsFirst)
            Day.UpdateState(QuestType.KillSoldier, 1);

        // The news's title lies where the toast rests: the toast is away while it shows.
        game.Wait(1);
        Assert.False(IsToastDown());
        game.Tap("UISoliderUnlock/BtnConfirm");
        // With the news first, the step made behind it is still waiting and shows by itself; in
        // the other order a new step is made to raise a toast.
        if (!newsFirst)
            Day.UpdateState(QuestType.KillSoldier, 1);
        game.Wait(1);
        Assert.True(IsToastDown());
    }

    [Fact]
    public void The_open_panel_and_a_toast_follow_a_change_of_language()
    {
        Day.UpdateState(QuestType.KillSoldier, 1);
        game.Wait(0.8f);
        Loc.Language = Loc.Chinese;
        var toast = game.TextOf("UIQuestTips/TxtQuestTitle");
        // Back to English, so that the panel opens in it and has to change while it is showing.
        Loc.Language = Loc.English;
        game.Tap("UIMainMap/BtnTask");
        game.Wait(1);
        Loc.Language = Loc.Chinese;

        // The CJK ideographs start at U+4E00, so a letter above that shows that the text has
        // turned Chinese.
        Assert.All(
            [toast, game.TextOf("UIMainQuestLayer/QuestItem#0/TxtQuestContext")],
            text => Assert.Contains(text, letter => letter > 0x4E00)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claims_reach_the_first_chest_and_midnight_redraws_the_open_panel(bool badgeNoticesFirst)
    {
        // The last two quests are finished, so they must rise to the top of the list to be claimed
        // at QuestItem#0. Each claim takes its quest away from there, which brings the second one
        // to the same index.
        foreach (var quest in Day.Quests.Values.TakeLast(2))
            Day.UpdateState(quest.Type, quest.MaxPassCount, showTips: false);
        game.Tap("UIMainMap/BtnTask");
        for (var claim = 0; claim < 2; claim++)
        {
            game.Wait(1);
            game.Tap("UIMainQuestLayer/QuestItem#0/BtnClaim");
        }
        game.Tap("UIMainQuestLayer/Treasure30");
        Assert.Equal("40", game.TextOf("UIMainQuestLayer/TxtActiveCount"));
        // An activeness of 40 reaches the chest at 30 but not the other two.
        Assert.Equal([QuestState.Claimed, QuestState.Open, QuestState.Open], Day.Chests.Values.Select(c => c.State));

        game.Clock.Advance(TimeSpan.FromDays(1));
        // Makes another reader meet the new day before the panel does; the panel must redraw in
        // both cases.
        if (badgeNoticesFirst)
            Day.GetCountByState();
        game.Wait(2);
        Assert.Equal("0", game.TextOf("UIMainQuestLayer/TxtActiveCount"));
    }

    [Fact]
    public void A_tap_on_the_dialog_puts_a_chest_tip_away_at_every_opening()
    {
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("UIMainMap/BtnTask");
            game.Wait(1);
            // The texts before the tap are kept, so that the tip can be told by what the tap adds,
            // whatever its wording. The second round checks that a reopened dialog still puts the
            // tip away.
            var bare = game.Texts.ToList();
            game.Tap("UIMainQuestLayer/Treasure100");
            var tip = game.Texts.Except(bare).ToList();
            Assert.NotEmpty(tip);

            game.Tap("UIMainQuestLayer/TxtLeft");
            Assert.Empty(game.Texts.Intersect(tip));
            game.Tap("UIMainQuestLayer/BtnClose");
            game.Wait(1);
        }
    }

    [Fact]
    public void A_claim_or_a_second_opening_never_shows_a_quest_twice()
    {
        foreach (var quest in Day.Quests.Values.TakeLast(2))
            Day.UpdateState(quest.Type, quest.MaxPassCount, showTips: false);
        game.Tap("UIMainMap/BtnTask");
        game.Wait(1);
        Assert.Equal(Day.Quests.Count, ShownQuests().Distinct().Count());

        // The claimed quest sinks to the bottom of the list, and every row below it moves up one.
        game.Tap("UIMainQuestLayer/QuestItem#0/BtnClaim");
        game.Step();
        AssertNoneTwice();

        game.Tap("UIMainQuestLayer/BtnClose");
        game.Wait(1);
        game.Tap("UIMainMap/BtnTask");
        // Looks at each of the first 30 frames, because a double row might show only for a moment
        // while the panel opens. An empty list has no doubles either, so the full count is checked
        // afterwards.
        for (var frame = 0; frame < 30; frame++, game.Step())
            AssertNoneTwice();
        Assert.Equal(Day.Quests.Count, ShownQuests().Count);

        void AssertNoneTwice() => Assert.Equal(ShownQuests().Distinct(), ShownQuests());
    }

    /// <summary>
    /// Collects the quest texts visible at this moment; the list is empty while the panel is not
    /// shown.
    /// </summary>
    private List<string> ShownQuests() =>
        [
            .. game
                .ShownPanels.OfType<UIMainQuestLayer>()
                .SelectMany(panel => panel.Node.GetAllInChildren<Label>())
                .Where(label => label.Node.Name == "TxtQuestContext" && label.Node.ActiveInHierarchy)
                .Select(label => label.Text),
        ];

    /// <summary>
    /// False both when the toast does not exist and when it is parked with its centre outside the
    /// screen.
    /// </summary>
    private bool IsToastDown() =>
        game.Find("UIQuestTips/UiParent") is { } toast && Screen.Bounds.Contains(toast.ScreenRect.Center);
}
