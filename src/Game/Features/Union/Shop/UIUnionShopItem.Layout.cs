/*
 * Builds the node tree of one good in the union shop: a framed picture with its count, the name,
 * and a price that shares its place with a sold-out tag. Layout stores the changeable parts in
 * fields, and the whole card is one button.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Shop;

public sealed partial class UIUnionShopItem
{
    /// <summary>
    /// The shop's grid uses the same two numbers for its cells. The parts take 204 + 76 + 64 and
    /// two gaps of 8, 360 of the 400 height.
    /// </summary>
    public const float Width = 236,
        Height = 400;

    /// <summary>
    /// The icon's inset is a share of this, 204 * 0.12 or about 24, so it scales with the frame.
    /// </summary>
    private const float Picture = 204;

    private Image Frame = null!,
        img_icon = null!,
        ImgItemHead = null!;
    private Label txt_num = null!,
        TextName = null!,
        TextPrice = null!;
    /// <summary>
    /// Both lie in one stack of fixed height and the tag starts hidden, so a new cell shows its
    /// price.
    /// </summary>
    private RectNode TextSoldout = null!,
        ImgPriceBg = null!;
    private Button itemBg = null!;

    private RectNode Layout() =>
        Kit.Column(
                gap: 8,
                Kit.Icon(out Frame, Picture, "ImgItemBg")
                    .With(
                        Kit.Icon(out img_icon, Picture).Stretched(Picture * 0.12f),
                        Kit.Icon(out ImgItemHead, 56).At(Anchor.TopLeft, 6, -6),
                        Kit.Text(out txt_num, TextStyles.Number).FitWidth(Picture - 24).At(Anchor.BottomRight, -12, 10)
                    ),
                Kit.Text(out TextName, TextStyles.Small with { Wrap = true }).Wide(Width - 20).Tall(76),
                Kit.Stack(
                        Kit.Row(
                                gap: 4,
                                Kit.Icon(Sprites.ItemIconUnionCoin, 48),
                                Kit.Text(out TextPrice, TextStyles.Number)
                            )
                            .On(Surface.Navy, new Insets(16, 4, 20, 4))
                            .As(out ImgPriceBg)
                            .Named("ImgPriceBg"),
                        Kit.Tag(Texts.UIUnionShop.SoldOut, UiColors.Steel)
                            .Hidden()
                            .As(out TextSoldout)
                            .Named("TextSoldout")
                    )
                    .Tall(64)
            )
            .On(Surface.Card)
            .Sized(Width, Height)
            .Tappable(out itemBg, "ImgItemBg")
            .Named(nameof(UIUnionShopItem));
}
