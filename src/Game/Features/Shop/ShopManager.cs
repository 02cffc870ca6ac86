using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>A row of the shop page to scroll to. With a need of 0 it is the section's start, not highlighted.</summary>
public readonly record struct ShopJump(ShopSection Section, int Index, long NeedNum, bool HighlightWhenOpen);

/// <summary>Sorts the offers into sections, and takes the player to the pack that covers a need.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    // What the rows of the two sections hold, in row order.
    private static readonly int[] GemList = [80, 500, 1200, 2500, 6500, 14000];
    private static readonly int[] CashList = [100000, 500000, 1500000];

    /// <summary>The offers that can be bought now, as of the last <see cref="InitShopData"/>.</summary>
    public Dictionary<ShopSection, List<ShopItemData>> Sections { get; private set; } = [];

    /// <summary>Where the shop page is to scroll; the page clears it when it has.</summary>
    public ShopJump? PendingJump { get; set; }

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public void InitShopData() =>
        Sections = Hub
            .ShopData.ShopItems.Values.Where(item => item.CanBuy)
            .GroupBy(item => item.EventId)
            .ToDictionary(section => section.Key, section => section.ToList());

    /// <summary>The offers of a section, daily ones that were bought today included.</summary>
    public List<ShopItemData> GetShopBuyType(ShopSection type) =>
        [
            .. Hub.ShopData.ShopItems.Values.Where(item =>
                item.EventId == type && item.IsOnline && !item.IsSoldOutForGood
            ),
        ];

    public bool IsDouble(int shopId) => Hub.ShopData.IsDouble(shopId);

    /// <summary>The row of the smallest gem pack that brings the player's gems up to the need.</summary>
    public bool FindActivityByGem(long needNum, out int index) =>
        FindPack(GemList, needNum - Hub.ItemListData.GetGemNum(), out index);

    public bool FindActivityByCash(long needNum, out int index) =>
        FindPack(CashList, needNum - Hub.ItemListData.GetMoneyNum(), out index);

    public string? GetLimitedTips(PurchaseLimit limit) =>
        limit switch
        {
            PurchaseLimit.OncePerPlayer => Loc.Get(Texts.UIMainShop.LifetimePurchaseLimit),
            PurchaseLimit.OncePerDay => Loc.Get(Texts.UIMainShop.DailyPurchaseLimit),
            _ => null,
        };

    /// <summary>Opens the shop tab at a section. Nothing happens when no pack there is large enough.</summary>
    /// <param name="animal">Whether a shop page that is already open highlights the row.</param>
    public void MoveToItem(ShopSection eventId, long needNum, bool animal)
    {
        var index = 0;
        var isCovered = eventId switch
        {
            ShopSection.GemPacks => FindActivityByGem(needNum, out index),
            ShopSection.CashPacks => FindActivityByCash(needNum, out index),
            _ => true,
        };
        if (!isCovered)
            return;
        if (UILoadManager.Instance.GetPanel<UIMainShop>() is { IsShowing: true } shop)
        {
            // The shop shows already: it scrolls at once, or once the build under way is done.
            if (shop.Initing)
                PendingJump = new ShopJump(eventId, index, needNum, animal);
            else if (animal)
                shop.ContentMoveToPos(eventId, index, needNum);
            else
                shop.ContentMoveToPos(eventId, 0, 0);
            return;
        }
        PendingJump = new ShopJump(eventId, index, needNum, animal);
        ListenerType.OnChangeMainTab.Fire(TabToggles.TabShop);
    }

    private static bool FindPack(int[] amounts, long lack, out int index)
    {
        index = Array.FindIndex(amounts, amount => amount >= lack);
        return index >= 0;
    }
}
