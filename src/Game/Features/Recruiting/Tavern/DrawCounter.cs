using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>
/// Sells the draws of one tavern pool. A purchase pays, draws and grants in one step; the panel that it then opens only
/// presents the result.
/// </summary>
/// <param name="batchMovesPity">
/// A ten-draw advances the hero guarantee card by card, as in the shop, instead of having a guarantee of its own.
/// </param>
public sealed partial class DrawCounter(bool isHeroPool, bool batchMovesPity = false)
{
    private const int CashSingle = 3;
    private const int CashBatch = 30;

    public bool IsHeroPool => isHeroPool;
    public DrawKind Kind => isHeroPool ? DrawKind.TavernGems : DrawKind.TavernCash;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static TavernData Tavern => Hub.TavernData;
    private static UILoadManager Panels => UILoadManager.Instance;
    private EntityData_PoolCfg Cfg => (isHeroPool ? Tavern.HeroDrawPoolCfg : Tavern.DrawPoolCfg)!;

    public int Cards(bool isOne) => isHeroPool ? (isOne ? 1 : TavernData.GemBatch) : (isOne ? CashSingle : CashBatch);

    /// <summary>The price in gems or cash, after any VIP discount.</summary>
    public int Cost(bool isOne)
    {
        var price = isOne ? Cfg.SingleDrawPrice : Cfg.TenConsecutiveDrawsPrice;
        var vip = Offered.Get<IVipSubscription>();
        return vip.IsSubscribed ? vip.DiscountPrice(price) : price;
    }

    public TavernDrawType BuyType(bool isOne) =>
        isHeroPool ? Tavern.GetDrawTypeByOneOrTen(isOne) : TavernDrawType.Dollar;

    /// <summary>What a draw button does: asks first, unless the draw is free or costs a single ticket.</summary>
    public void Offer(bool isOne)
    {
        var type = BuyType(isOne);
        if (type == TavernDrawType.Dollar)
            Confirm(isOne, Loc.Format(Texts.UITavern.Purchaseconfirmcash, AskedPrice(isOne), Cards(isOne)));
        else if (!isOne)
            ConfirmTenDraw(isDrawTicket: type == TavernDrawType.DrawTicket);
        else if (type == TavernDrawType.Diamond)
            Confirm(isOne, Loc.Format(Texts.UITavern.Purchaseconfirm, AskedPrice(isOne)));
        else
            Buy(isOne);
    }

    /// <summary>The price that the question names, in the red of a shortfall when the player holds less.</summary>
    private string AskedPrice(bool isOne)
    {
        var cost = Cost(isOne);
        return Hub.ItemListData.GetItemNum(Currency) >= cost ? $"{cost}" : UiColors.MarkedUnaffordable(cost);
    }

    private int Currency => isHeroPool ? ConstValue.ItemGem : ConstValue.ItemMoney;

    public void Buy(bool isOne)
    {
        if (!Pay(isOne))
        {
            ShowShortage(isOne);
            return;
        }
        Action open = isHeroPool
            ? (isOne ? OpenHeroOneChest : OpenHeroTenChest)
            : (isOne ? OpenOneChest : OpenTenChest);
        open();
        ListenerType.OnUpdateTavernRedTips.Fire();
    }

    private void Confirm(bool isOne, string question) =>
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Title = Loc.Get(Texts.UITavern.Purchase),
                Tips = question,
                Call = () => Buy(isOne),
            }
        );

    private void ConfirmTenDraw(bool isDrawTicket) =>
        Panels.OpenPanel(
            new UITavernTenBuyTipsData
            {
                Price = isDrawTicket ? TavernData.GemBatch : Cost(isOne: false),
                IsDrawTicket = isDrawTicket,
                Call = () => Buy(isOne: false),
            }
        );

    private bool Pay(bool isOne)
    {
        var tag = isOne ? "OpenABox" : "OpenTenBox";
        return BuyType(isOne) switch
        {
            TavernDrawType.Diamond => UIHelp.CostGem(Cost(isOne), tag),
            TavernDrawType.Dollar => UIHelp.CostMoney(Cost(isOne), tag),
            TavernDrawType.DrawTicket => Hub.ItemListData.DelItemNum(TavernData.DrawTicket, Cards(isOne)),
            _ => true,
        };
    }

    private void ShowShortage(bool isOne) =>
        Panels.OpenPanel(
            new UIBuyDiamondTipsData
            {
                LackNum = Cost(isOne) - Hub.ItemListData.GetItemNum(Currency),
                Type = isHeroPool ? ShopSection.GemPacks : ShopSection.CashPacks,
                CloseListener = () => Panels.ClosePanel<UITavernLayer>(),
            }
        );
}
