/*
 * Plays rewarded ads through UIHelp.WatchVideo and checks both outcomes: true and a quest count
 * when one is watched, false and a notice when none is ready.
 */
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.UI;

public sealed class AdTests
{
    [Fact]
    public void A_watched_ad_rewards_once_and_counts_for_the_quest_and_none_ready_says_so()
    {
        using var game = TestGame.AtHome(stage: 46);
        var quest = new QuestItemData(
            EntityData_DailyQuestCfgMgr.Instance.Rows.First(row => row.Questtype == (int)QuestType.Advertising)
        );
        // With the list emptied first, this advertising quest is the one that can take the count.
        game.Hub.DailyQuestData.Quests.Clear();
        game.Hub.DailyQuestData.Quests[quest.Id] = quest;
        List<bool> answers = [];

        UIHelp.WatchVideo("VictoryUI", answers.Add);
        game.Wait(10);
        Assert.Equal([true], answers);
        Assert.Equal(1, quest.PassCount);
        Assert.False(game.IsShowing("UIPayLoading"));

        // The next ad is loaded only once this one has closed.
        UIHelp.WatchVideo("VictoryUI", null);
        // One second is too short for this ad to close, so the next request is refused.
        game.Wait(1);
        UIHelp.WatchVideo("VictoryUI", answers.Add);
        game.ExpectText("No ad available now.");
        Assert.Equal([true, false], answers);
        Assert.False(game.IsShowing("UIPayLoading"));
    }
}
