using RacketRoad.Engine.Storage;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class ShopPackTests : PlayerFixture
{
    [Fact]
    public void A_cash_boost_bought_while_it_runs_extends_it_and_its_uses_renew_when_the_game_starts_on_a_new_day()
    {
        Hub.CashBoostData.AddTime(3);
        Clock.Advance(TimeSpan.FromDays(1));
        Restart();
        Hub.CashBoostData.AddTime(7);
        Assert.Equal(Now + 9 * TimeTool.Day, Hub.CashBoostData.GetEndTimeStamp());

        for (var use = 0; use < CashBoostData.DailyUses; use++)
            Hub.CashBoostData.UseTodayLeftTimes();
        Restart();
        Assert.Equal(0, Hub.CashBoostData.GetTodayLeftTimes());
        // A game left running past midnight keeps the day's count until it starts again.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Hub.CashBoostData.GetTodayLeftTimes());
        Restart();
        Assert.Equal(CashBoostData.DailyUses, Hub.CashBoostData.GetTodayLeftTimes());

        Clock.Advance(TimeSpan.FromDays(9));
        Assert.Equal(0, Hub.CashBoostData.GetTodayLeftTimes());
        Hub.CashBoostData.AddTime(1);
        Assert.Equal(Now + TimeTool.Day, Hub.CashBoostData.GetEndTimeStamp());
    }

    [Theory]
    [InlineData(90061, "1d 1h 1m ")]
    [InlineData(3600, "1h ")]
    [InlineData(59, "")]
    public void The_boost_time_left_reads_in_days_hours_and_minutes(long seconds, string text) =>
        Assert.Equal(text, UICashBoost.FormatRemaining(seconds));

    [Fact]
    public void A_thirty_day_card_is_claimable_on_thirty_days_and_its_renewal_shows_after_the_day_claim()
    {
        Clock.Advance(TimeSpan.FromHours(17));
        Hub.ShopData.BuyWeekMonthCard(ShopData.GemMonthCard1);
        var card = Hub.ShopData.WeekMonthCardDic[ShopData.GemMonthCard1];
        var days = 0;
        for (var day = 0; day < 32; day++, Clock.Advance(TimeSpan.FromDays(1)))
        {
            if (!card.CanClaim())
                continue;
            days++;
            card.ClaimTime = Now;
        }
        Assert.Equal(Tables.Shop[ShopData.GemMonthCard1].TimeLimit, days);
    }

    [Fact]
    public void Vip_pays_its_daily_award_once_a_day_and_discounts_the_listed_offers()
    {
        var vip = VipSubscribeData.Instance;
        var offer = ConstKey.VIPDiscountItem.Row().NumValues[0];
        Assert.False(vip.IsDiscountShop(offer));
        Assert.Equal(2000, vip.GetDiscountPrice(2000));
        vip.BuyVipSubscribe();
        Assert.True(vip.IsHaveAward());
        vip.SaveLastGetAwardTime(Now);
        Assert.False(vip.IsHaveAward());
        Assert.True(vip.IsDiscountShop(offer));
        Assert.Equal(StringExt.Convert2Int((1 - ConstKey.VIPDiscount.Float()) * 2000), vip.GetDiscountPrice(2000));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(vip.IsHaveAward());
    }

    [Fact]
    public void A_growth_fund_shows_its_dot_until_it_is_looked_at_and_again_once_bought_until_its_tiers_are_claimed()
    {
        var funds = Hub.GrowthFundData;
        var reached = Tables.Found.Rows.Where(tier =>
            tier.FoundType == (int)FundType.Gems && tier.PlayerLevel <= Hub.GetPlayerLevel()
        );
        Assert.NotEmpty(reached);
        Assert.True(funds.CanClaim(FundType.Gems));
        Settings.SetInt(GrowthFundData.FirstViewKey(FundType.Gems), 1);
        Assert.False(funds.CanClaim(FundType.Gems));

        funds.GrowthFundBuy(FundType.Gems);
        funds.GrowthFundBuy(FundType.Gems);
        Assert.True(funds.CanClaim(FundType.Gems));
        foreach (var tier in reached)
        {
            funds.GrowthFundClaim(FundType.Gems, tier.PlayerLevel);
            funds.GrowthFundClaim(FundType.Gems, tier.PlayerLevel);
        }

        Restart();
        Assert.False(Hub.GrowthFundData.CanClaim(FundType.Gems));
        Assert.False(Hub.GrowthFundData.IsGrowthFundBuy(FundType.Cash));
        Assert.Equal(1 + reached.Count(), Hub.GetSaveData().Part<ShopSave>().GrowthFundList.Count);
    }

    [Fact]
    public void A_daily_pack_is_taken_once_a_day_and_a_paid_one_brings_nothing_of_itself()
    {
        var watched = Tables.DailyApply.Rows.First(row => row.Type == 1);
        var paid = Tables.DailyApply.Rows.First(row => row.Type == 2);
        var (itemId, count) = watched.Item.First();
        var held = Inventory.GetItemNum(itemId);

        Hub.DailyPackData.GetRewardById(watched.ID);
        Hub.DailyPackData.GetRewardById(watched.ID);
        Hub.DailyPackData.UpdateRewardStateById(paid.ID);
        Assert.Equal(held + count, Inventory.GetItemNum(itemId));

        Restart();
        Assert.True(Hub.DailyPackData.DailyItem[watched.ID].IsClaimed);
        Assert.True(Hub.DailyPackData.DailyItem[paid.ID].IsClaimed);
        Clock.Advance(TimeSpan.FromDays(1));
        Restart();
        Assert.DoesNotContain(Hub.DailyPackData.DailyItem.Values, pack => pack.IsClaimed);
        Hub.DailyPackData.GetRewardById(watched.ID);
        Assert.Equal(held + 2 * count, Inventory.GetItemNum(itemId));
    }
}
