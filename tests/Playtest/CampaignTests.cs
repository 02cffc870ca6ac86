using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Shell;
using RacketRoad.Playtest.Campaign;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Playtest;

public sealed class CampaignTests
{
    /// <summary>The shop's cash pack that is paid in gems.</summary>
    private const int CashPackId = 3001;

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

    /// <summary>
    /// A member whose union's season has closed takes its reward and spends the coins in the union shop; coming by again
    /// the same day, it fights no second friendly battle; and the books credit the idle chest with what it paid.
    /// </summary>
    [Fact]
    public void A_member_claims_the_closed_season_buys_in_the_union_shop_and_fights_once_a_day()
    {
        using var game = TestGame.AtHome(stage: 46, TestGame.Veteran);
        UnionSeasonWing.SeasonOver(game);
        var bot = new CampaignBot(game);

        bot.RunErrands();
        bot.RunErrands();

        Assert.Equal(1, bot.Done.GetValueOrDefault("union_season_rewards"));
        Assert.InRange(bot.Done.GetValueOrDefault("union_shop"), 1, 8);
        Assert.All(UnionData.Instance.SeasonRewardsDic.Values, reward => Assert.True(reward.IsClaimed));
        Assert.Equal(1, bot.Done.GetValueOrDefault("member_battles"));
        Assert.True(bot.Books.Income["gems"].GetValueOrDefault("union_idle_chest") > 0);
    }

    /// <summary>
    /// A plain member of a house union claims every quest that its union has reached this week, which raises the
    /// union; and the report names the deeds never done at 0.
    /// </summary>
    [Fact]
    public void A_plain_member_claims_its_unions_reached_quests()
    {
        using var game = TestGame.AtHome(stage: 46, TestGame.Veteran);
        var joined = game.JoinOpenUnion();
        var known = false;
        UnionData.Instance.SendGetMyUnionInfo(_ => known = true);
        game.WaitUntil(() => known, what: "the union's record");
        var held = game.UnionQuests();
        game.AdvanceUnionQuests(
            held.ToDictionary(
                quest => quest.QuestId,
                quest => EntityData_UnionQuestCfgMgr.Instance[quest.QuestId].TargetNum
            )
        );
        var bot = new CampaignBot(game);

        bot.RunErrands();

        Assert.Equal(GuildJob.Member, UnionData.Instance.MyJob);
        Assert.Equal(held.Count, bot.Done["union_quests"]);
        Assert.All(game.UnionQuests(), quest => Assert.Equal(GuildQuestStatus.Claimed, quest.Status));
        Assert.True(bot.UnionLevel!.Value.Level > joined.Level);
        Assert.All(Tally.AlwaysShown, deed => Assert.True(bot.Done.ContainsKey(deed), deed));
    }

    /// <summary>
    /// Late in the road, short of cash for the board's best card and with gems to spare, the bot goes to the shop and
    /// pays gems for its cash pack there, once, and buys cards with the cash; the books credit the pack with the cash.
    /// </summary>
    [Fact]
    public void Short_of_cash_late_on_the_bot_buys_the_cash_pack_with_gems()
    {
        using var game = TestGame.AtHome(
            stage: 170,
            hub =>
            {
                TestGame.Veteran(hub);
                // Short of the best card's price, though the first section's card, last drawn from, is paid.
                hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 1_000);
                hub.PlayerData.LastDrawSoldierLevel = 1;
                hub.ItemListData.SetItemNum(ConstValue.ItemGem, 2_500);
                // Enough cards bought that the board sells the better ones.
                hub.PlayerData.BuyCardCount = 1_000;
            }
        );
        var pack = game.Hub.ShopData.ShopItems[CashPackId].Row;
        var bot = new CampaignBot(game);

        bot.PrepareBoard();

        Assert.Equal(1, bot.Done["shop_cash_packs"]);
        Assert.Equal((long)pack.Price, bot.Books.Spending["gems"]["cash_pack"]);
        Assert.Equal(pack.Item[ConstValue.ItemMoney], bot.Books.Income["cash"]["cash_pack"]);
        Assert.True(bot.Done.GetValueOrDefault("buys") > 0);
    }
}
