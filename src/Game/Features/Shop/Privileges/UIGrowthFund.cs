/*
 * Runs the growth fund dialog: buying a fund, listing its levels and paying out those the player
 * claims. The first opening wires the tabs and starts InitItem, which fills the funds one after
 * another over several frames; later openings reuse those rows. Buy and Claim then change only the
 * controls concerned. Purchases and claims are kept in GrowthFundData, from which the red dots are
 * worked out anew after each change.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The three growth funds, one tab each: bought once, then paying at each level of the list.</summary>
public sealed partial class UIGrowthFund : UIPanel
{
    /// <summary>The rows of a fund are made in batches of this many, a frame apart.</summary>
    private const int RowsPerFrame = 3;

    /// <summary>
    /// Guards the one-time setup; without it, a second opening would add the tab and button
    /// handlers again and append every row twice.
    /// </summary>
    private bool isBuilt;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static GrowthFundData Funds => Hub.GrowthFundData;

    protected override void OnOpen()
    {
        // Stands before the guard, so it runs at each opening and not just the first.
        ListenerType.OnTopLayerChangeTo.Listen(this, OnBtnClose);
        if (isBuilt)
            return;
        isBuilt = true;
        UIHelp.OnBtnClick(BtnBack, OnBtnClose);
        // Only the tab turned on shows its list: the one turned off hears its change too, and may hear it second.
        foreach (var fund in Tabs)
            fund.Toggle.Changed += on =>
            {
                if (on)
                    ShowTab(fund);
            };
        // The gem list is the one shown at first and ShowTab leaves gems out, so its first view is
        // recorded here.
        if (Funds.CanClaim(FundType.Gems))
            Settings.SetInt(GrowthFundData.FirstViewKey(FundType.Gems), 1);
        StartRoutine(InitItem());
    }

    protected override void OnShow() => TopBarSlot.Instance.ShowPlayerLevel(false);

    protected override void OnHide() => TopBarSlot.Instance.ShowPlayerLevel(true);

    /// <summary>
    /// Shows the list of one fund and hides the others. For cash and medals it also records the
    /// first view, but only while there is something to claim.
    /// </summary>
    private void ShowTab(FundTab fund)
    {
        // FundTab is a record, so this compares by value; the funds differ in type and controls,
        // so only one tab matches.
        foreach (var tab in Tabs)
            tab.List.SetActive(tab == fund);
        if (fund.Type != FundType.Gems && Funds.CanClaim(fund.Type))
            Settings.SetInt(GrowthFundData.FirstViewKey(fund.Type), 1);
        fund.Red.SetActive(Funds.CanClaim(fund.Type));
    }

    /// <summary>
    /// Sets the lists and red dots of all tabs before the first pause, so the dialog looks right
    /// while the rows are still being made.
    /// </summary>
    private IEnumerable<Wait> InitItem()
    {
        var playerLevel = Hub.GetPlayerLevel();
        foreach (var tab in Tabs)
        {
            tab.List.SetActive(tab.Type == FundType.Gems);
            tab.Red.SetActive(Funds.CanClaim(tab.Type));
        }
        foreach (var tab in Tabs)
        {
            FillPurchaseItem(tab);
            var made = 0;
            foreach (var tier in EntityData_FoundCfgMgr.Instance.Rows.Where(tier => tier.FoundType == (int)tab.Type))
            {
                // The count starts anew for each fund, and the pause falls before a row is made,
                // with made at 2, 5, 8 and so on. The first batch thus has two rows and the next
                // ones three.
                if (made > 0 && made % RowsPerFrame == RowsPerFrame - 1)
                    yield return Wait.EndOfFrame;
                var row = FundTierRow.Create(tab.Type, tier.PlayerLevel);
                tab.Rows.Content.AddChild(row.Node);
                // The action keeps this pass's tab, row and tier, so a later tap claims the level
                // it was made for.
                row.Show(tier, playerLevel, () => Claim(tab, row, tier));
                made++;
            }
        }
    }

    /// <summary>
    /// Fills the purchase panel of one fund from its product and its type, and hides the buy button
    /// if the fund is already owned.
    /// </summary>
    private static void FillPurchaseItem(FundTab tab)
    {
        var product = EntityData_IAPCfgMgr.Instance[GrowthFundData.ProductOf(tab.Type)];
        tab.Price.Text = $"${product.USPrice.ToString(CultureInfo.InvariantCulture)}";
        // The shares are fixed texts, not worked out from the levels, so a change to the fund's
        // table or price does not reach them.
        var (color, share, currency) = tab.Type switch
        {
            FundType.Gems => ("#A808CA", "11000%", Texts.UIMainShop.ShopBuyTips.TxtTips.Gems),
            FundType.Cash => ("#A808CA", "92700%", Texts.UIMainShop.ShopBuyTips.TxtTips.Cash),
            _ => ("#4CD6FB", "16500%", Texts.UITavern.PrestigeMedals),
        };
        // The medal fund has a complete title of its own; the others put their currency's name
        // into a shared one, translated first.
        if (tab.Type == FundType.Medals)
            tab.Title.Bind(Texts.UIMainShop.MedalGrowthFound);
        else
            tab.Title.Text = Loc.Format(Texts.UIMainShop.GrowthFundTitle, Loc.Get(currency));
        tab.Value.Text = Loc.Format(Texts.UIMainShop.GrowthFundTips1, $"<color={color}>", share, "</color>");
        tab.Content.Text = Loc.Format(Texts.UImainShop.GrowthFundTips2, Loc.Get(currency));
        tab.Buy.Node.SetActive(!Funds.IsGrowthFundBuy(tab.Type));
        tab.Buy.ClearListeners();
        UIHelp.OnBtnClick(tab.Buy, () => Buy(tab));
    }

    /// <summary>
    /// After the payment only the button and the red dot need a change: the rows offer their claim
    /// button whether or not the fund is owned, and Claim checks ownership at the tap.
    /// </summary>
    private static void Buy(FundTab tab) =>
        UIHelp.PayForProduct(
            GrowthFundData.ProductOf(tab.Type),
            // The fund was marked as bought by the purchase's grant.
            _ =>
            {
                tab.Buy.Node.SetActive(false);
                tab.Red.SetActive(Funds.CanClaim(tab.Type));
            },
            null,
            ""
        );

    /// <summary>
    /// Pays one level of a fund. The player's level is not checked here, because the row hides its
    /// button while the level is ahead.
    /// </summary>
    private static void Claim(FundTab tab, FundTierRow row, EntityData_FoundCfg tier)
    {
        // A player without the fund is told so and nothing is marked, so the level can still be
        // claimed after the purchase.
        if (!Funds.IsGrowthFundBuy(tab.Type))
        {
            UIHelp.Toast(Texts.UIMainShop.FoundInstruction);
            return;
        }
        if (Funds.IsGrowthFundClaimed(tab.Type, tier.PlayerLevel))
            return;
        // Marked before the payout, so another tap on the same level stops at the check above and
        // pays nothing.
        Funds.GrowthFundClaim(tab.Type, tier.PlayerLevel);
        row.ShowClaimed();
        switch (tab.Type)
        {
            case FundType.Gems:
                UIHelp.AddGem(tier.FoundNum, playEffect: true, from: "");
                break;
            case FundType.Cash:
                UIHelp.AddMoney(tier.FoundNum, playEffect: true, from: "");
                break;
            default:
                UIHelp.AddHonor(tier.FoundNum, playEffect: true, from: "");
                break;
        }
        // The dot goes out only if no other level of this fund can be claimed.
        tab.Red.SetActive(Funds.CanClaim(tab.Type));
    }

    /// <summary>
    /// Serves both the back button and the change of the top layer. The two events are fired after
    /// closing, so their listeners can check again with the purchases and claims made here.
    /// </summary>
    private void OnBtnClose()
    {
        Panels.ClosePanel<UIGrowthFund>();
        ListenerType.CheckMonthCardRedPoint.Fire();
        ListenerType.CheckGrowthFundRedPoint.Fire();
    }
}
