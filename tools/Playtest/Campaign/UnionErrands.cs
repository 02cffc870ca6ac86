using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Campaign;

/// <summary>What a member does at its union between battles: takes the seasons' rewards and spends its coins in the shop.</summary>
internal sealed class UnionErrands(TestGame game, Navigator way)
{
    private const int MostTaps = 10;

    /// <summary>The doors from home to the union's hub.</summary>
    public static readonly string[] Hub = ["UIMainTab/TabResour", "UIMainTerritory/BtnUnion"];

    public void RunAll()
    {
        if (UnionData.Instance.UnionIdRecord == 0)
            return;
        Visit("union_seasons", [.. Hub, "UIUnionRank/BtnMenu", "UIUnionRank/BtnRewards"], ClaimSeasons);
        Visit("union_shop", [.. Hub, "UIUnionRank/BtnShop"], Shop);
    }

    /// <summary>Every season's reward that waits, each shown and put away.</summary>
    private void ClaimSeasons()
    {
        game.TryWaitUntil(() => !game.IsActive("UIArenaRewards/LoadingMark"), 5);
        for (var taps = 0; taps < MostTaps && game.CanTap("UIArenaRewards/BtnClaim"); taps++)
        {
            way.TryTap("UIArenaRewards/BtnClaim");
            if (game.TryWaitUntil(() => game.CanTap("UIMailItemsGetDialog/BtnConfirm"), 5))
            {
                way.TryTap("UIMailItemsGetDialog/BtnConfirm");
                way.Done.Add("union_season_rewards");
            }
            way.BackTo("UIArenaRewards/BtnClose");
        }
    }

    /// <summary>The cheapest good still on offer, for as long as the coins buy one.</summary>
    private void Shop()
    {
        if (game.WaitFor<UIUnionShop>() is not { } shop || !game.TryWaitUntil(() => shop.Goods.Count > 0, 5))
            return;
        for (var taps = 0; taps < MostTaps; taps++)
        {
            var coins = game.Hub.ItemListData.GetItemNum(ConstValue.ItemUnionCoin);
            var cell = Enumerable
                .Range(0, shop.Goods.Count)
                .Where(cell => !shop.Goods[cell].IsExchange && shop.Goods[cell].Cost <= coins)
                .OrderBy(cell => shop.Goods[cell].Cost)
                .FirstOrDefault(-1);
            if (cell < 0)
                return;
            game.Tap(shop.Cells[cell].ImgItemBg);
            if (!way.TryTap("UICommonTips/BtnTipsOk"))
                return;
            if (!game.TryWaitUntil(() => shop.Goods[cell].IsExchange, 5))
                return;
            way.Done.Add("union_shop");
            way.BackTo("UIUnionShop/BtnClose");
        }
    }

    private void Visit(string source, string[] doors, Action errand)
    {
        using var _ = way.Books.For(source);
        if (doors.All(way.TryTap))
            errand();
        way.Home();
    }
}
