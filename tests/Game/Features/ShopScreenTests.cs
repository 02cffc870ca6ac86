using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features;

public sealed class ShopScreenTests
{
    [Fact]
    public void A_shortage_sells_the_smallest_pack_that_covers_it_doubled_the_first_time()
    {
        using var game = TestGame.AtHome(
            stage: 30,
            hub => hub.FirstRechargeData.UpdateState(FirstRechargeState.Granted)
        );

        Assert.Equal(1000, BuyOfferedPack(game, lack: 900));
        Assert.Equal(2400, BuyOfferedPack(game, lack: 900));
    }

    [Fact]
    public void The_daily_gem_pack_is_offered_until_a_pack_was_bought_that_day()
    {
        using var game = TestGame.AtHome(
            stage: 30,
            hub => hub.FirstRechargeData.UpdateState(FirstRechargeState.Granted)
        );

        Assert.Equal(300, BuyOfferedPack(game, lack: 10, "DailyGemItem"));
        game.Open(new UIBuyDiamondTipsData { LackNum = 10, ShowDailyGem = true });
        Assert.Null(game.Find("UIBuyDiamondTips/DailyGemItem"));
        Assert.NotNull(game.Find("UIBuyDiamondTips/RewardItem1"));
    }

    [Fact]
    public void A_purchase_made_while_the_list_turns_to_the_gem_packs_rebuilds_it_without_an_error()
    {
        using var game = TestGame.AtHome(stage: 30);
        game.Open<UIFristRecharge>();
        game.Tap("UIFristRecharge/BtnGotoshop");
        var shop = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !shop.Initing);

        // As a store purchase does once it is paid, just before the list has turned to the packs that it highlights.
        game.Wait(0.4f);
        ListenerType.OnInitShopView.Fire();
        game.WaitUntil(() => !shop.Initing);
        game.Wait(1);
        Assert.True(game.IsShowing<UIMainShop>());
    }

    [Fact]
    public void The_waiting_screen_gives_up_thirty_seconds_after_it_was_last_opened()
    {
        using var game = TestGame.AtHome();
        UIPayLoading.OpenLoading();
        game.Wait(20);
        UIPayLoading.OpenLoading();

        game.Wait(29);
        Assert.True(game.IsShowing<UIPayLoading>());
        game.Wait(2);
        Assert.False(game.IsShowing<UIPayLoading>());
    }

    [Fact]
    public void Quest_steps_made_during_a_toast_follow_it_as_one()
    {
        using var game = TestGame.AtHome(stage: 30);
        var daily = game.Hub.DailyQuestData;
        var quest = daily.Quests.Values.MaxBy(quest => quest.MaxPassCount)!;

        daily.UpdateState(quest.Type, 1);
        game.WaitFor<UIQuestTips>();
        daily.UpdateState(quest.Type, 1);
        daily.UpdateState(quest.Type, 1);
        Assert.Equal($"1/{quest.MaxPassCount}", game.TextOf("UIQuestTips/TxtPress"));

        game.Wait(3);
        Assert.Equal($"3/{quest.MaxPassCount}", game.TextOf("UIQuestTips/TxtPress"));
        game.Wait(2.5f);
        Assert.False(game.IsShowing<UIQuestTips>());
    }

    /// <summary>Buys through the store and the server, and returns the gems gained.</summary>
    private static long BuyOfferedPack(TestGame game, long lack, string cell = "RewardItem1")
    {
        var before = game.Hub.ItemListData.GetGemNum();
        game.Open(new UIBuyDiamondTipsData { LackNum = lack, ShowDailyGem = cell == "DailyGemItem" });
        game.Tap(game.Find($"UIBuyDiamondTips/{cell}")!.GetInChildren<Button>()!);
        game.Tap("UIStoreSheet/BtnBuy");
        game.Tap("UIBuyLoading/BtnConfirm");
        Assert.False(game.IsShowing<UIBuyDiamondTips>());
        return game.Hub.ItemListData.GetGemNum() - before;
    }
}
