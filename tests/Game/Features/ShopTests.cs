using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class ShopTests : PlayerFixture
{
    private static ShopData Shop => Hub.ShopData;

    [Theory]
    [InlineData(PurchaseLimit.OncePerDay, true)]
    [InlineData(PurchaseLimit.OncePerPlayer, false)]
    public void A_purchase_limit_holds_over_a_restart(PurchaseLimit limit, bool isBackTomorrow)
    {
        var id = Shop.ShopItems.Values.First(item => item.Limited == limit).Id;
        Shop.UpdataBuyCount(id);

        Restart();
        Assert.False(Shop.ShopItems[id].CanBuy);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(isBackTomorrow, Shop.ShopItems[id].CanBuy);
    }

    [Fact]
    public void An_offer_priced_in_gems_is_paid_in_full_or_leads_to_the_gem_packs()
    {
        var offer = Shop.ShopItems.Values.First(item => item.Row.PriceType == ConstValue.ItemGem);
        var (itemId, count) = offer.Row.Item.First();
        var expected = Inventory.GetItemNum(itemId) + (offer.IsDouble ? 2 * count : count);
        Inventory.SetItemNum(ConstValue.ItemGem, (long)offer.Row.Price + 1);

        Shop.BuySuccess(offer.Id);
        Shop.BuySuccess(offer.Id);

        Assert.Equal((1, expected, 1), (Inventory.GetGemNum(), Inventory.GetItemNum(itemId), offer.BuyCount));
        Assert.Equal(ShopSection.GemPacks, ShopManager.Instance.PendingJump?.Section);
    }

    [Fact]
    public void A_stage_unlocks_its_gift_until_that_is_bought()
    {
        var gift = Tables.Shop.Rows.First(row => row.EventID == (int)ShopSection.TimeLimitedGifts);
        Assert.Empty(Shop.TimeLimitGift);
        Hub.PlayerData.Stage = gift.Level + 1;

        Restart();
        Assert.Equal(Now + gift.TimeLimit, Shop.TimeLimitGift[gift.ID].EndTime);
        Shop.UpdataBuyCount(gift.ID);
        Restart();
        Assert.Empty(Shop.TimeLimitGift);
    }

    [Fact]
    public void A_card_counts_the_day_of_its_purchase_and_a_second_one_extends_it()
    {
        var days = Tables.Shop[ShopData.GemMonthCard1].TimeLimit;
        Shop.BuyWeekMonthCard(ShopData.GemMonthCard1);
        Restart();
        Shop.BuyWeekMonthCard(ShopData.GemMonthCard1);

        Assert.Equal(
            (Now / TimeTool.Day + 2 * days) * TimeTool.Day,
            Shop.WeekMonthCardDic[ShopData.GemMonthCard1].EndTime
        );
    }

    [Fact]
    public void The_first_purchase_brings_its_hero_once()
    {
        Assert.True(Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought));
        Restart();
        Assert.False(Hub.FirstRechargeData.UpdateState(FirstRechargeState.Bought));

        var hero = Assert.Single(Hub.GetUnLockList());
        Assert.Equal((FirstRechargeData.RewardId, 0), (hero.SoldierId, hero.FragmentCount));
    }

    [Fact]
    public void Vip_time_stacks_shortens_a_running_box_once_and_lapses_at_a_restart()
    {
        Hub.BoxSlotData.AddHeroBox(2);
        var boxTime = Hub.BoxSlotData.Capo.Boxes[0].BoxTime;
        VipSubscribeData.Instance.SetDebugVipSubscribe(ConstValue.IapVipWeek);
        VipSubscribeData.Instance.SetDebugVipSubscribe(ConstValue.IapVipWeek);
        Hub.BoxSlotData.OpenVipRefreshTime();
        Hub.BoxSlotData.OpenVipRefreshTime();
        var shortened = (long)Math.Round(boxTime * VipSubscribeData.Instance.GetVipBoxCdSale());
        Assert.True(shortened < boxTime);
        Assert.Equal([Now + shortened, 0], Hub.BoxSlotData.Capo.Boxes.Select(box => (long)box.OpenStamp));

        Assert.True(IsVipAfter(days: 13));
        Assert.False(IsVipAfter(days: 1));

        bool IsVipAfter(int days)
        {
            Clock.Advance(TimeSpan.FromDays(days));
            Restart();
            return VipSubscribeData.Instance.IsSubscribe;
        }
    }
}
