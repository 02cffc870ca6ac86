using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>What the player is short of.</summary>
public sealed record UIBuyDiamondTipsData : IOpenData<UIBuyDiamondTips>
{
    /// <summary>The price less the amount held.</summary>
    public long LackNum { get; init; }

    /// <summary>The gem packs or the cash packs.</summary>
    public ShopSection Type { get; init; } = ShopSection.GemPacks;

    /// <summary>Offer the daily gem pack, unless it was bought today.</summary>
    public bool ShowDailyGem { get; init; }

    /// <summary>Runs when the player follows the dialog to the shop, to close whatever asked for the money.</summary>
    public Action? CloseListener { get; init; }
}

/// <summary>The shortage dialog: offers the smallest pack that covers what is missing, and the largest.</summary>
public sealed partial class UIBuyDiamondTips : UIPanel<UIBuyDiamondTipsData>
{
    private const int DailyGemPackId = 1004;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsClose, CloseSelf);
        UIHelp.OnBtnClick(BtnMore, GoToShop);
    }

    protected override void OnOpen()
    {
        var isCash = Data.Type == ShopSection.CashPacks;
        TitleText.Bind(isCash ? Texts.UITavern.CashSupply : Texts.UITavern.GemSupply);
        UIHelp.GetItemIconById(isCash ? ConstValue.ItemMoney : ConstValue.ItemGem, LackIcon);
        LackText.Text = NumberUtil.UnitFormat(Data.LackNum);

        var packs = ShopManager
            .Instance.GetShopBuyType(Data.Type)
            .FindAll(pack => pack.Row.PriceType == ShopData.RealMoney);
        var largest = packs.MaxBy(AmountOf);
        var covering = packs.Where(pack => AmountOf(pack) >= Data.LackNum).MinBy(AmountOf) ?? largest;
        var offersDailyGems = Data.ShowDailyGem && !TimeTool.IsToday(Hub.ShopData.DailyGemPkgReceiveTime);
        DailyGemItem.Show(offersDailyGems ? Hub.ShopData.ShopItems[DailyGemPackId] : null, Pay);
        RewardItem1.Show(offersDailyGems ? null : covering, Pay);
        RewardItem2.Show(largest, Pay);
    }

    protected override void OnShow() => ZetSdk.LogEventWithTime("e_activity_showok", ("interface", "0"));

    // The name of a currency pack is its amount.
    private static int AmountOf(ShopItemData pack) => StringExt.Convert2Int(pack.Row.Name) * (pack.IsDouble ? 2 : 1);

    private void Pay(int productId) =>
        UIHelp.PayForProduct(
            productId,
            _ =>
            {
                Hub.ShopData.DailyGemPkgReceiveTime = TimeTool.GetTimeStamp();
                ListenerType.OnInitShopView.Fire();
                CloseSelf();
            },
            errListener: null,
            "diamondtips"
        );

    private void GoToShop()
    {
        var isCash = Data.Type == ShopSection.CashPacks;
        Data.CloseListener?.Invoke();
        CloseSelf();
        GameMain.Instance.ChangeToHome(TabToggles.TabMap);
        // The jump counts what is held on its own, so it is told the whole price. The home stays on the shop tab
        // when the shortage was met there, and the pack that covers the price is marked all the same.
        var held = isCash ? Hub.ItemListData.GetMoneyNum() : Hub.ItemListData.GetGemNum();
        ShopManager.Instance.MoveToItem(Data.Type, Data.LackNum + held, animal: true);
    }
}
