/*
 * Lays out the shop tab: a header picture above a scrolling column, with the purchase dialog over
 * the whole page. Layout fills the fields through out arguments, and the rest of the class works
 * on them, adding its rows to List.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

public sealed partial class UIMainShop
{
    private ScrollView List = null!;
    /// <summary>
    /// ShopBuyTips is the whole overlay, dimmed back included, and is what gets shown or hidden;
    /// TipsDialog is only the box that pops up.
    /// </summary>
    private RectNode ShopBuyTips = null!,
        TipsDialog = null!;
    private Button BtnTipsClose = null!,
        BtnTipsBuy = null!,
        PanelBack = null!;
    private Label TxtTips = null!;

    protected override Node Layout() =>
        Kit.TabPage(
                Texts.UIMainShop.Title,
                Kit.Stack(Kit.Picture(Sprites.ShopHeader, height: 240)),
                Kit.ScrollColumn(out List, gap: 24).FillHeight()
            )
            .With(
                Kit.Overlay(
                        Kit.Dim(out PanelBack, "panel_back"),
                        Kit.Dialog(
                                Texts.UITavern.Purchase,
                                out BtnTipsClose,
                                Kit.Text(out TxtTips, TextStyles.Message).FitWidth(760),
                                Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnTipsBuy).Wide(440)
                            )
                            .At(Anchor.Center)
                            .As(out TipsDialog)
                    )
                    .Stretched()
                    .As(out ShopBuyTips)
            );
}
