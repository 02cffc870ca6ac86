/*
 * Shows one currency pack as a card and passes its id to the caller's buy action when tapped.
 * Create builds the plain card, and CreateShopCell narrows it and adds a VIP tag. Show fills
 * either kind and can be called again with another pack, so it sets each part that depends on the
 * pack every time.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The card of one currency pack: its picture, amount, badge and price.</summary>
public sealed class ActivityRewardItem : Widget
{
    private Image Picture = null!,
        Currency = null!;
    private Label Amount = null!,
        Discount = null!,
        Price = null!;
    private RectNode Badge = null!;
    /// <summary>
    /// Stays null on a card made by Create alone, and Show then never applies the VIP price.
    /// </summary>
    private RectNode? VipTips;
    private Button ImgRewardBtn = null!;

    public static RectNode Create(Surface surface, string captionKey, ButtonStyle style)
    {
        // Made before the tree, because the out arguments below write straight into its fields.
        var cell = new ActivityRewardItem();
        return Kit.Panel(
                surface,
                Kit.Text(captionKey, TextStyles.Small),
                Kit.Box(344, 288, Kit.Rays(360).At(Anchor.Center), Kit.Picture(out cell.Picture, 288, 288)),
                Kit.Amount(out cell.Currency, out cell.Amount, size: 72),
                Kit.Button(
                        style,
                        out cell.ImgRewardBtn,
                        Kit.Text(out cell.Price, TextStyles.Heading),
                        nameof(ImgRewardBtn)
                    )
                    .FillWidth()
            )
            .Wide(408)
            .With(Kit.Tag(out cell.Discount).As(out cell.Badge).Turned(-10).At(Anchor.TopRight, -8, -88))
            .Change(node => node.Add(cell));
    }

    /// <summary>A card of the shop's pack rows, which says what the pack adds and marks a VIP price.</summary>
    public static RectNode CreateShopCell()
    {
        var node = Create(Surface.Blue, Texts.UIMainShop.Extra, ButtonStyle.Main).Wide(300);
        var cell = node.Get<ActivityRewardItem>()!;
        node.With(Kit.Tag(Texts.UIMainShop.Vip, UiColors.Purple).At(Anchor.TopLeft, -8, -8).As(out RectNode tips));
        cell.VipTips = tips;
        return node;
    }

    /// <summary>Shows a pack, or hides the card when there is none.</summary>
    public void Show(ShopItemData? pack, Action<int> buy)
    {
        Node.SetActive(pack is not null);
        if (pack is null)
            return;
        // Only the first entry is shown, and First throws on an empty list, so a pack must hold at
        // least one item.
        var (itemId, count) = pack.Row.Item.First();
        UIHelp.GetItemIconByPath(pack.Row.ItemIcon, Picture);
        UIHelp.GetItemIconById(itemId, Currency);
        Amount.Text = FormattableString.Invariant($"{count}");
        Price.Text = FormattableString.Invariant(
            $"{(pack.Row.PriceType == ShopData.RealMoney ? "$ " : "")}{pack.Row.Price}"
        );

        // A currency pack's badge advertises its doubled first purchase; a bundle's, its value.
        Badge.SetActive(pack.IsDouble || (pack.EventId == ShopSection.Bundles && pack.Row.DiscountDesc.Length > 0));
        // The pack's own wording wins. The doubled text is seen only on a doubled pack without
        // one, since a bundle with no wording has its badge hidden.
        Discount.Text =
            pack.Row.DiscountDesc.Length > 0 ? pack.Row.DiscountDesc : Loc.Get(Texts.UIBuyDiamondTips.Double);
        UIHelp.OnBtnClick(ImgRewardBtn, () => buy(pack.Id));

        var vip = VipSubscribeData.Instance;
        var isVipPrice = VipTips is not null && vip.IsDiscountShop(pack.Id);
        VipTips?.SetActive(isVipPrice);
        // Replaces the full price set above with the discounted one, rounded to two decimals: a
        // discount of 0.1 on 4.99 gives 4.491, shown as 4.49.
        if (isVipPrice)
            Price.Text = FormattableString.Invariant(
                $"{(pack.Row.PriceType == ShopData.RealMoney ? "$ " : "")}{MathF.Round((1 - ConstKey.VIPDiscount.Float()) * pack.Row.Price, 2)}"
            );
    }
}
