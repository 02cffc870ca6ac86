/*
 * Builds the purchase dialog: a picture, the product's name and price, a subscription tag, and the
 * buttons. Layout puts in only the fixed texts and hands the changing parts out through fields,
 * which Describe fills for each product.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform.StandIn;

public sealed partial class UIStoreSheet
{
    private Button BtnClose = null!,
        BtnCancel = null!,
        BtnBuy = null!;
    private Label TextProduct = null!,
        TextPrice = null!;
    /// <summary>
    /// Built for every product, then shown or hidden by Describe. The fields here are null until
    /// Layout has run.
    /// </summary>
    private RectNode TagSubscription = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIStoreSheet.Title,
            out BtnClose,
            Kit.Stack(Kit.Rays(400), Kit.Picture(Sprites.StoreFront, height: 296)),
            Kit.Panel(
                Surface.Navy,
                Kit.Text(out TextProduct, TextStyles.Heading),
                Kit.Text(out TextPrice, TextStyles.Banner),
                Kit.Tag(Texts.UIStoreSheet.Subscription).As(out TagSubscription)
            ),
            Kit.Text(Texts.UIStoreSheet.NoCharge),
            Kit.Row(
                gap: 32,
                Kit.Button(ButtonStyle.Neutral, Texts.UIStoreSheet.Cancel, out BtnCancel),
                Kit.Button(ButtonStyle.Main, Texts.UIStoreSheet.Buy, out BtnBuy)
            )
        );
}
