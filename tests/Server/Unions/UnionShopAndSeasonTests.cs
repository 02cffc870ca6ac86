using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Playtest.Gallery.Wings;

namespace RacketRoad.Tests.Server.Unions;

/// <summary>
/// A member's union shop and season reward, tapped as a player taps them, against the game's own server: a good sells
/// once until the offer renews, a new draw costs 5 gems once the server has drawn it, and a closed season pays its
/// rank's tier once, its chests opened into the army.
/// </summary>
public sealed class UnionShopAndSeasonTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(stage: 46, TestGame.Veteran);

    public void Dispose() => game.Dispose();

    private long Gems => game.Hub.ItemListData.GetGemNum();
    private long Coins => game.Hub.ItemListData.GetItemNum(ConstValue.ItemUnionCoin);

    [Fact]
    public void A_good_bought_greys_and_sells_no_more_and_its_goods_arrive()
    {
        var shop = UnionSeasonWing.OpenShop(game);
        // The first cell always sells cash, which arrives as it is.
        const int cell = 0;
        var good = shop.Goods[cell];
        var (coins, held) = (Coins, game.Hub.ItemListData.GetItemNum(good.ItemId));

        UnionSeasonWing.Buy(game, shop, cell);

        Assert.True(shop.Cells[cell].IsSoldOut);
        Assert.Equal(coins - good.Cost, Coins);
        Assert.Equal(held + good.ItemNum, game.Hub.ItemListData.GetItemNum(good.ItemId));
        var shown = game.WaitFor<UIMailItemsGetDialog>();
        Assert.Equal([new Attachment(good.ItemId, good.ItemNum)], shown.Data.Items);
        game.Tap("UIMailItemsGetDialog/BtnConfirm");
        game.WaitUntil(() => !game.IsShowing<UIMailItemsGetDialog>(), what: "the goods' dialog to close");

        game.Tap(shop.Cells[cell].ImgItemBg);
        game.WaitUntil(() => Toast() == Loc.Format(Texts.Error.Error3214, ""), what: "the sold-out toast");
        Assert.False(game.IsShowing<UICommonTips>());
        // A reload asks the server, which has the good sold out too.
        game.Tap("UIUnionShop/BtnRefeshView");
        game.WaitUntil(() => !game.IsActive("UIUnionShop/LoadingMark"), what: "the reload");
        Assert.True(shop.Goods[cell].IsExchange && shop.Cells[cell].IsSoldOut);
        Assert.Equal(coins - good.Cost, Coins);
    }

    [Fact]
    public void A_player_in_no_union_who_opens_the_shop_is_told_so_and_not_left_waiting_on_it()
    {
        game.Open<UIUnionShop>();
        game.WaitUntil(() => Toast() == Loc.Format(Texts.Error.Error3200, ""), what: "the refusal");
        game.WaitUntil(() => !game.IsShowing<UIUnionShop>(), what: "the shop to close");
    }

    [Fact]
    public void A_new_draw_costs_five_gems_only_once_the_server_drew_it_and_is_refused_with_four()
    {
        var shop = UnionSeasonWing.OpenShop(game);
        UnionSeasonWing.Buy(game, shop, 0);
        game.WaitFor<UIMailItemsGetDialog>();
        game.Tap("UIMailItemsGetDialog/BtnConfirm");
        SetGems(4);

        game.Tap("UIUnionShop/BtnUp");
        game.WaitUntil(() => Toast() == Loc.Get(Texts.UIMainHeroInfo.Tips5), what: "the shortage toast");
        Assert.Equal(4, Gems);
        Assert.Contains(shop.Goods, good => good.IsExchange);

        // With the server away, the draw is never agreed to, and nothing is spent.
        SetGems(5);
        game.StopServer();
        game.Expecting(() =>
        {
            game.Tap("UIUnionShop/BtnUp");
            game.Wait(8);
        });
        Assert.Equal(5, Gems);
        game.StartServer();

        game.Tap("UIUnionShop/BtnUp");
        game.WaitUntil(() => Gems == 0, what: "the paid draw");
        game.WaitUntil(() => !game.IsActive("UIUnionShop/LoadingMark"), what: "the new goods");
        Assert.DoesNotContain(shop.Goods, good => good.IsExchange);
        Assert.DoesNotContain(shop.Cells, cell => cell.IsSoldOut);
    }

    [Fact]
    public void A_closed_season_pays_its_ranks_tier_once_and_opens_its_chests()
    {
        UnionSeasonWing.SeasonOver(game);
        game.Tap("UIUnionRank/BtnMenu");
        game.Tap("UIUnionRank/BtnRewards");
        var panel = game.WaitFor<UIArenaRewards>();
        game.WaitUntil(() => panel.Rows.Count == 1, what: "the union's season row");
        var (season, row) = panel.Rows.Single();
        var reward = UnionData.Instance.GetSeasonReward(season)!;
        var tier = UnionData.GetUnionIdleLevel(reward.RankNum)!;
        var (gems, coins) = (Gems, Coins);

        game.Tap(row.ClaimButton);
        var shown = game.WaitFor<UIMailItemsGetDialog>();

        Assert.True(reward.IsClaimed);
        Assert.False(row.ClaimButton.Node.ActiveSelf);
        Assert.Equal(gems + tier.Rewards[ConstValue.ItemGem], Gems);
        Assert.Equal(coins + tier.Rewards[ConstValue.ItemUnionCoin], Coins);
        // Each chest draws its heroes and its soldiers from its two pools; none is kept as a chest.
        var cards = tier
            .Rewards.Where(item => EntityData_ItemCfgMgr.Instance.GetDataById(item.Key)!.Type == 12)
            .Sum(item =>
                item.Value
                * ItemRows
                    .ParseEntries(EntityData_ItemCfgMgr.Instance.GetDataById(item.Key)!.ExtValue)
                    .Sum(pool => pool[1])
            );
        Assert.True(cards > 0);
        Assert.Equal(
            cards,
            shown.Data.Items.Where(item => item.ItemId >= 500000 && item.ItemId < 700000).Sum(item => item.Count)
        );
        Assert.All(
            tier.Rewards.Keys.Where(id => id >= 720000),
            box => Assert.Equal(0, game.Hub.ItemListData.GetItemNum(box))
        );

        // Closing the list flies each currency in once, and the chests' experience once.
        List<long> gemFlights = [];
        var expFlights = 0;
        ListenerType.OnTopLayerGemChangeEff.Listen(this, gemFlights.Add);
        ListenerType.OnTopLayerPlayerExpChangeEff.Listen(this, _ => expFlights++);
        while (game.IsShowing<UIMailItemsGetDialog>())
        {
            game.Tap("UIMailItemsGetDialog/BtnConfirm");
            game.Wait(1.5f);
        }
        game.Wait(1);
        Assert.Equal([tier.Rewards[ConstValue.ItemGem]], gemFlights);
        Assert.Equal(1, expFlights);

        // A second claim is the server's to refuse, and pays nothing.
        (gems, coins) = (Gems, Coins);
        var answered = false;
        UnionData.Instance.SendClaimReward(season, _ => answered = true);
        game.WaitUntil(() => Toast() == Loc.Format(Texts.Error.Error3007, ""), what: "the claimed toast");
        Assert.False(answered);
        Assert.Equal((gems, coins), (Gems, Coins));
    }

    private void SetGems(long gems)
    {
        var items = game.Hub.ItemListData;
        if (Gems > gems)
            items.DelItemNum(ConstValue.ItemGem, Gems - gems);
        else if (Gems < gems)
            items.AddItemNum(ConstValue.ItemGem, gems - Gems, playEffect: false);
    }

    private string Toast() =>
        game.Find("UICommonToast/Tips") is { ActiveInHierarchy: true } ? game.TextOf("UICommonToast/Tips") : "";
}
