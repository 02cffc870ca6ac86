/*
 * Tests the daily quest data without a panel, on the hub and clock of PlayerFixture. UpdateState
 * raises a quest's count until it can be claimed, claims add activeness, and activeness opens the
 * chests. Restart and StartFrom load a save, so the tests also cover how loading treats entries
 * that no longer match the sheets.
 */
using RacketRoad.Game.Features.Quests;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features.Quests;

public sealed class DailyQuestTests : PlayerFixture
{
    private static DailyQuestData Daily => Hub.DailyQuestData;

    [Theory]
    [InlineData(10)]
    [InlineData(150)]
    public void A_days_quests_open_all_chests_once_and_midnight_starts_over(int stage)
    {
        Hub.PlayerData.Stage = stage;
        foreach (var quest in Daily.Quests.Values)
        {
            // A claim before the quest is done must have no effect, or the state checked below
            // would not be Claimable.
            Daily.GetRewardById(quest.Id);
            // The largest int shows that the count stops at the target and does not overflow.
            Daily.UpdateState(quest.Type, int.MaxValue, showTips: false);
            Assert.Equal((QuestState.Claimable, quest.MaxPassCount), (quest.State, quest.PassCount));
            Daily.GetRewardById(quest.Id);
            Daily.GetRewardById(quest.Id);
        }
        Assert.Equal(Daily.Quests.Values.Sum(quest => quest.Row.Activeness), Daily.ActiveCount);
        Daily.GetQuestTreasureAward(30);

        Restart();
        // One of the three chests is claimed, which leaves two; the claimed quests no longer
        // count.
        Assert.Equal(2, Daily.GetCountByState());

        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal((0, 0), (Daily.GetCountByState(), Daily.ActiveCount));
        Assert.All(Daily.Quests.Values, quest => Assert.Equal(QuestState.Open, quest.State));
        // The data must have moved to the new day by now, so no change of day is left pending.
        Assert.False(Daily.IsNextDay());
    }

    [Fact]
    public void A_saved_quest_or_award_that_the_sheets_have_dropped_is_passed_over()
    {
        var known = Tables.DailyQuest.Rows[0].ID;
        StartFrom(
            With<QuestsSave>(quests =>
            {
                quests.DailyQuestList[-7] = new(-7, 0, 1);
                quests.DailyQuestList[known] = new(known, 0, 1);
                // The award saved with this chest, -7, is not in the sheets; the claim must still
                // succeed, and gives award 30006 instead.
                quests.MissionBox[30] = new((int)QuestState.Claimable, Claim2: -7);
                quests.DailyMissionProgress = 30;
            })
        );

        Assert.Equal([known], Daily.Quests.Keys);
        Daily.GetQuestTreasureAward(30);
        Assert.Equal((QuestState.Claimed, 30006), (Daily.Chests[30].State, Daily.Chests[30].AwardId));
    }

    /// <summary>
    /// A count of target + 5 saved as Open is cut to the target and becomes Claimable on loading,
    /// without another UpdateState.
    /// </summary>
    [Fact]
    public void A_saved_quest_whose_target_was_lowered_below_its_count_is_done_and_can_be_claimed()
    {
        var row = Tables.DailyQuest.Rows[0];
        StartFrom(
            With<QuestsSave>(quests =>
                quests.DailyQuestList[row.ID] = new(row.ID, (int)QuestState.Open, row.QuestTimes + 5)
            )
        );

        var quest = Daily.Quests[row.ID];
        Assert.Equal((QuestState.Claimable, row.QuestTimes), (quest.State, quest.PassCount));
        Assert.Equal(1, Daily.GetCountByState());
    }
}
