using RacketRoad.Playtest.Campaign;

namespace RacketRoad.Tests.Playtest;

public sealed class CampaignTests
{
    /// <summary>Choices must matter: the tutorial's steps alone do not carry a player far.</summary>
    [Fact]
    public void A_bot_that_never_buys_or_merges_is_stopped_before_stage_15()
    {
        using var game = TestGame.NewPlayer();
        var bot = new CampaignBot(game) { IsIdle = true };

        bot.PlayTo(15);

        Assert.InRange(bot.Stage, 2, 14);
        Assert.Equal(CampaignBot.MostTries, bot.Battles.Count(battle => battle.Stage == bot.Stage));
    }
}
