using RacketRoad.Engine.Storage;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class ShopPackTests : PlayerFixture
{
    [Fact]
    public void A_cash_boost_bought_while_it_runs_extends_it_and_its_uses_count_for_the_day_they_are_spent()
    {
        Hub.CashBoostData.AddTime(3);
        Clock.Advance(TimeSpan.FromDays(1));
        Hub.CashBoostData.AddTime(7);
        Assert.Equal(Now + 9 * TimeTool.Day, Hub.CashBoostData.GetEndTimeStamp());

        for (var use = 0; use < CashBoostData.DailyUses; use++)
            Hub.CashBoostData.UseTodayLeftTimes();
        Restart();
        Assert.Equal(0, Hub.CashBoostData.GetTodayLeftTimes());
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(CashBoostData.DailyUses, Hub.CashBoostData.GetTodayLeftTimes());

        Clock.Advance(TimeSpan.FromDays(9));
        Assert.Equal(0, Hub.CashBoostData.GetTodayLeftTimes());
        Hub.CashBoostData.AddTime(1);
        Assert.Equal(Now + TimeTool.Day, Hub.CashBoostData.GetEndTimeStamp());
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
