/*
 * Builds the shop's block of four privilege entries, each with a button that opens its own panel.
 * Create lays them out through Entry and sets the texts and buttons that stay the same. OnStart
 * then subscribes to the two red-dot events and calls InitView for what depends on the player: the
 * fund's text, the VIP entry and the dots. After that the events refresh only their own dot, until
 * OnDestroy drops the subscriptions. UIMainShop makes a new block at each rebuild of its list,
 * also after a VIP purchase, and so the VIP entry goes away.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>The privileges: the growth fund, the VIP club while the player is not a member, the cash boost and the cards.</summary>
public sealed class Treasure : Widget
{
    /// <summary>The fund's best return, as its entry advertises it.</summary>
    private const string FundReturn = "11000%";

    /// <summary>
    /// Only the opening tag; InitView passes the closing one as the last argument of the same
    /// format.
    /// </summary>
    private const string FundColour = "<color=#A808CA>";

    /// <summary>
    /// The names do not all tell the entry: rewarditem is the VIP entry and weekCardItem the one
    /// for the cards.
    /// </summary>
    private RectNode gird = null!,
        rewarditem = null!,
        growthFund = null!,
        cashBoost = null!,
        weekCardItem = null!,
        fundDot = null!,
        cardDot = null!;
    /// <summary>
    /// Kept as a field because its text is formatted in InitView; the other three descriptions are
    /// bound once in Create.
    /// </summary>
    private Label fundText = null!;

    public static Treasure Create()
    {
        var block = new Treasure();
        // Only the fund and the cards keep their dots, as these are the two that follow a claim;
        // the other two are discarded.
        Kit.Column(
                gap: 24,
                Entry(
                        Sprites.PrivilegeFund,
                        Texts.UIMainShop.GrowthFund,
                        out block.fundText,
                        out var fundGo,
                        out block.fundDot,
                        Surface.Card
                    )
                    .As(out block.growthFund),
                Entry(Sprites.PrivilegeVip, Texts.UIMainShop.Vip, out var vipText, out var vipGo, out _, Surface.Gold)
                    .As(out block.rewarditem),
                Entry(
                        Sprites.PrivilegeBoost,
                        Texts.UIMainShop.CashBoost,
                        out var boostText,
                        out var boostGo,
                        out _,
                        Surface.Green
                    )
                    .As(out block.cashBoost),
                Entry(
                        Sprites.PrivilegeCards,
                        Texts.UIMainShop.Cards,
                        out var cardText,
                        out var cardGo,
                        out block.cardDot,
                        Surface.Blue
                    )
                    .As(out block.weekCardItem)
            )
            .FillWidth()
            .As(out block.gird)
            .Named(nameof(Treasure))
            .Add(block);
        vipText.Bind(Texts.UIVipSubscribe.Entrance1);
        boostText.Bind(Texts.UIMainShop.CashBoostTips);
        cardText.Bind(Texts.UIMainShop.CardsTips);
        UIHelp.OnBtnClick(fundGo, () => UILoadManager.Instance.OpenPanel<UIGrowthFund>());
        UIHelp.OnBtnClick(vipGo, () => UILoadManager.Instance.OpenPanel(new UIVipSubscribeDialogData()));
        UIHelp.OnBtnClick(boostGo, () => UILoadManager.Instance.OpenPanel<UICashBoost>());
        UIHelp.OnBtnClick(cardGo, () => UILoadManager.Instance.OpenPanel<UIShopMonthCard>());
        return block;
    }

    protected override void OnStart()
    {
        // Both subscriptions are tied to this widget, which lets OnDestroy remove them in one
        // call.
        ListenerType.CheckMonthCardRedPoint.Listen(this, RefreshCardDot);
        ListenerType.CheckGrowthFundRedPoint.Listen(this, RefreshFundDot);
        InitView();
    }

    /// <summary>
    /// The shop destroys this block whenever it rebuilds its list; without this the bus would go on
    /// calling a block whose nodes are gone.
    /// </summary>
    protected override void OnDestroy() => EventBus.Forget(this);

    /// <summary>The VIP entry shows only to players who are not members yet.</summary>
    public void InitView()
    {
        // The format wraps the return in the colour tags, which take effect because Entry makes
        // the description rich text.
        fundText.Text = Loc.Format(Texts.UIMainShop.GrowthFundTips1, FundColour, FundReturn, "</color>");
        rewarditem.SetActive(!VipSubscribeData.Instance.IsSubscribe);
        RefreshCardDot();
        RefreshFundDot();
    }

    /// <summary>
    /// One claimable card is enough to light the dot; with no cards at all it stays dark.
    /// </summary>
    private void RefreshCardDot() =>
        cardDot.SetActive(GameDataMgr.Instance.ShopData.WeekMonthCardDic.Values.Any(card => card.CanClaim()));

    private void RefreshFundDot() => fundDot.SetActive(GameDataMgr.Instance.GrowthFundData.CanClaim());

    /// <summary>
    /// Returns the panel so that Create can keep it, and hands out the parts that differ between
    /// entries. The description starts without a text, which the caller must set.
    /// </summary>
    private static RectNode Entry(
        string icon,
        string titleKey,
        out Label desc,
        out Button go,
        out RectNode dot,
        Surface surface
    ) =>
        Kit.Panel(
                surface,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Glow(220), Kit.Picture(icon, 190)),
                    Kit.Column(
                            gap: 8,
                            Kit.Text(titleKey, TextStyles.Title).FitWidth(560),
                            Kit.Text(out desc, TextStyles.Hint).Rich().FitWidth(560)
                        )
                        .FillWidth(),
                    Kit.Button(ButtonStyle.Main, Texts.UIMainShop.Go, out go, name: "BtnGo")
                        .Compact()
                        .With(Kit.RedDot(out dot, "RedPoint"))
                )
            )
            .FillWidth();
}
