using System.Globalization;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The granting of one product: to the feature that owns it, or as items with the panel that shows them.</summary>
internal sealed partial class ProductGrant(EntityData_IAPCfg product)
{
    private const int PremiumPass = 4001;
    private const int WeekCard = 9001;
    private const int MonthCard = 9002;
    private const int HeroCard = 9003;

    private readonly GameDataMgr data = GameDataMgr.Instance;
    private readonly Queue<SoldierGain> soldiers = [];
    private bool owesFirstPurchaseReveal;

    /// <summary>These cards list what they paid in a dialog, in place of the items' own effects.</summary>
    private bool ListsRewards => product.ID is WeekCard or MonthCard;

    private int Multiplier => data.ShopData.IsDouble(product.ID) ? 2 : 1;

    public void Run()
    {
        owesFirstPurchaseReveal =
            product.Type != ProductManager.SubscriptionType
            && data.FirstRechargeData.UpdateState(FirstRechargeState.Bought);
        // Every effect of a purchase happens here, in the frame that drops its pending record, so that a purchase
        // delivered again after a restart finds either all of it done or none.
        switch (product.ID)
        {
            case WarMasterData.PackId:
                GrantWarMaster();
                break;
            case PremiumPass:
                Offered.Get<IBattlePass>().BuyPremium();
                RevealFirstPurchase();
                break;
            case WeekCard or MonthCard or HeroCard:
                var (itemId, amount) = data.ShopData.BuyWeekMonthCard(product.ID);
                GrantItems(new Dictionary<int, int> { [itemId] = amount });
                break;
            case >= FirstFund and <= LastFund:
                GrowthFundBought();
                break;
            case >= FirstCashBoost and <= LastCashBoost:
                CashBoostBought();
                break;
            case ConstValue.IapVipWeek or ConstValue.IapVipMonth or ConstValue.IapVipYear:
                VipBought();
                break;
            case int when IsDailyPack:
                DailyPackBought();
                break;
            case int when IsRoyalPack:
                RoyalPackBought();
                break;
            case int when IsTimeLimitedGift:
                TimeLimitedGiftBought();
                break;
            case >= SoldierBoxData.FirstBox and <= SoldierBoxData.LastBox:
                GrantSoldierBox();
                break;
            case >= ChampionGiftData.FirstPack and <= ChampionGiftData.LastPack:
                GrantItems(data.ChampionGiftData.Grant(product.ID));
                break;
            default:
                GrantItems(product.Item);
                break;
        }
        CountShopPurchase();
    }

    /// <summary>A shop offer's purchase counts once its goods are granted, which also ends its doubling.</summary>
    private void CountShopPurchase()
    {
        var shop = data.ShopData;
        if (shop.ShopItems.ContainsKey(product.ID) || shop.TimeLimitGift.ContainsKey(product.ID))
            shop.UpdataBuyCount(product.ID);
    }

    private void GrantWarMaster()
    {
        data.WarMasterData.Grant();
        UILoadManager.Instance.OpenPanel(new UIWarMasterGetData { Closed = RevealFirstPurchase });
    }

    /// <summary>The box is rolled now; its panel reveals the stored result and lets the player claim it.</summary>
    private void GrantSoldierBox()
    {
        if (data.SoldierBoxData.Roll(product.ID) is { Soldiers.Count: > 0 } earlier)
            GainScreens.Instance.Soldiers(
                new(earlier.Soldiers.Select(id => new SoldierGain(id, 1, SoldierBoxData.SoldierLevel))),
                earlier.PlayerExp,
                false,
                null
            );
        UILoadManager.Instance.OpenPanel(
            new UISoldierBoxData
            {
                IsShowItemGet = true,
                ShopId = product.ID,
                CloseCallback = RevealFirstPurchase,
            }
        );
    }

    private void GrantItems(IReadOnlyDictionary<int, int> items)
    {
        // One bad item must not cost the player the rest of what was paid for.
        foreach (var (itemId, amount) in items)
            Log.Guard(() => GrantItem(itemId, amount * Multiplier));

        if (ListsRewards)
        {
            GainScreens.Instance.Items(
                string.Concat(items.Select(item => $"{item.Key};{item.Value}|")),
                RevealFirstPurchase
            );
            return;
        }

        if (soldiers.Count > 0)
            // Bought soldiers pay no player experience and come out of no box.
            GainScreens.Instance.Soldiers(soldiers, 0, false, RevealFirstPurchase);
        if (items.Keys.All(itemId => itemId is ConstValue.ItemMoney or ConstValue.ItemGem))
            ShowResult();
    }

    private void GrantItem(int itemId, int amount)
    {
        data.ItemListData.AddItemNum(itemId, amount, $"product_reward_{product.ID}", isSave: true, playEffect: false);
        var item = EntityData_ItemCfgMgr.Instance[itemId];
        if (item.Kind == ItemType.SoldierCard)
            soldiers.Enqueue(new SoldierGain(item.UnitId, amount, Level: 1));
        else if (!ListsRewards)
            data.ItemListData.ShowItemEffect(itemId, amount, addExp: 0, RevealFirstPurchase);
    }

    private void ShowResult()
    {
        var (name, kind) = DescribeBought();
        UILoadManager.Instance.OpenPanel(
            new UIBuyLoadingData
            {
                ShopName = name,
                ShopType = kind,
                Action = _ => RevealFirstPurchase(),
            }
        );
    }

    /// <summary>A shop offer reads as an amount and its item; anything else by its name.</summary>
    private (string Name, string Kind) DescribeBought()
    {
        if (data.ShopData.ShopItems.ContainsKey(product.ID))
        {
            var (itemId, amount) = EntityData_ShopCfgMgr.Instance[product.ID].Item.FirstOrDefault();
            var item = EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
            return (
                (amount * Multiplier).ToString(CultureInfo.InvariantCulture),
                item is null ? "" : Loc.Get(item.Name)
            );
        }

        var nameKey = data.DailyPackData.DailyItem.ContainsKey(product.ID)
            ? EntityData_DailyApplyCfgMgr.Instance[product.ID].Name
            : product.Name;
        return (Loc.Get(nameKey, nameKey), "");
    }

    /// <summary>Follows whichever of the product's panels closes first.</summary>
    private void RevealFirstPurchase()
    {
        var isOwed = owesFirstPurchaseReveal;
        owesFirstPurchaseReveal = false;
        data.FirstRechargeData.ShowFirstRechargeGet(isOwed);
    }
}
