/*
 * Builds the growth fund dialog with a tab, a purchase panel and an empty scroll list for each of
 * the three funds. One pass of the loop makes everything for a fund and gathers its controls in a
 * FundTab, which the other half of the class uses to fill, switch and update that fund. The lists
 * lie in one stack, so the panel's code has to keep just one of them active.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>One fund's tab, its list and the purchase at the list's head.</summary>
internal sealed record FundTab(FundType Type, Toggle Toggle, RectNode Red, RectNode List, ScrollView Rows)
{
    /// <summary>
    /// These have no constructor parameter and start as null, so whoever creates a FundTab must set
    /// all five in the initializer, as Layout does.
    /// </summary>
    public Label Title { get; init; } = null!;
    public Label Value { get; init; } = null!;
    public Label Content { get; init; } = null!;
    public Label Price { get; init; } = null!;
    public Button Buy { get; init; } = null!;
}

public sealed partial class UIGrowthFund
{
    private Button BtnBack = null!;
    /// <summary>
    /// In the order of the tabs on screen: gems, cash, medals. Empty until Layout has run.
    /// </summary>
    private FundTab[] Tabs = [];

    protected override Node Layout()
    {
        // The three lists grow together, one entry for each fund in a pass, so the same place in
        // each belongs to the same fund.
        var lists = new List<RectNode>();
        var tabs = new List<RectNode>();
        var funds = new List<FundTab>();
        foreach (
            var (type, tab, list, key) in ((FundType, string, string, string)[])
                [
                    (FundType.Gems, "TabGems", "ContentGems", Texts.UIMainShop.ShopBuyTips.TxtTips.Gems),
                    (FundType.Cash, "TabCoins", "ContentCoins", Texts.UIMainShop.ShopBuyTips.TxtTips.Cash),
                    (FundType.Medals, "TabMedal", "ContentMedal", Texts.UITavern.PrestigeMedals),
                ]
        )
        {
            // The red dot is kept as its own node, since it is switched by what can be claimed and
            // not by which tab is on.
            tabs.Add(Kit.Tab(key, out var toggle, CurrencyIcon(type), tab).With(Kit.RedDot(out var red, "Red")));
            // Sits above the scroll list and not in it, so the offer stays in view while the
            // levels scroll. Only its button is hidden after the purchase; the title and texts
            // remain.
            var purchase = Kit.Panel(
                    Surface.Navy,
                    Kit.Row(
                        gap: 16,
                        Kit.Picture(Sprites.PrivilegeFund, height: 200),
                        Kit.Column(
                                gap: 4,
                                Kit.Text(out var title, TextStyles.Title, "Title"),
                                Kit.Text(out var value, TextStyles.Heading, "Value").Rich(),
                                Kit.Text(out var content, TextStyles.Body, "Content").FillWidth()
                            )
                            .FillWidth()
                    ),
                    Kit.Button(
                            ButtonStyle.Main,
                            out var buy,
                            Kit.Text(out var price, TextStyles.Price, "Text"),
                            "BtnPurchase"
                        )
                        .Wide(360)
                        .Pulsing()
                )
                .Named("PurchaseItem");
            // The rows get a scroll area of fixed height, named after the list, such as
            // "ContentGemsRows". It stays empty here and is filled by InitItem.
            var listNode = Kit.Column(
                    gap: 16,
                    purchase,
                    Kit.Panel(Surface.Well, Kit.ScrollColumn(out var rows, gap: 12, name: $"{list}Rows").Tall(760))
                )
                .Named(list);
            lists.Add(listNode);
            funds.Add(
                new FundTab(type, toggle, red, listNode, rows)
                {
                    Title = title,
                    Value = value,
                    Content = content,
                    Price = price,
                    Buy = buy,
                }
            );
        }
        // Set before the method returns, because OnOpen and InitItem walk this array.
        Tabs = [.. funds];
        return Kit.Dialog(Texts.UIGrowthFund.Title, out BtnBack, [Kit.Tabs(tabs), Kit.Stack(lists)]);
    }

    /// <summary>
    /// Any type other than gems or cash gets the honor icon, the medal fund included.
    /// </summary>
    internal static string CurrencyIcon(FundType type) =>
        type switch
        {
            FundType.Gems => Sprites.ItemIconGems,
            FundType.Cash => Sprites.ItemIconMoney,
            _ => Sprites.ItemIconHonor,
        };
}
