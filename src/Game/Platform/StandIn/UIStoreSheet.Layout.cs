using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform.StandIn;

public sealed partial class UIStoreSheet
{
    private Button BtnClose = null!,
        BtnCancel = null!,
        BtnBuy = null!;
    private Label TextProduct = null!,
        TextPrice = null!;
    private RectNode TagSubscription = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "UIStoreSheet/Title",
            out BtnClose,
            Kit.Stack(Kit.Rays(400), Kit.Picture("store_front", height: 296)),
            Kit.Panel(
                Surface.Navy,
                Kit.Text(out TextProduct, TextStyles.Heading),
                Kit.Text(out TextPrice, TextStyles.Banner),
                Kit.Tag("UIStoreSheet/Subscription").As(out TagSubscription)
            ),
            Kit.Text("UIStoreSheet/NoCharge"),
            Kit.Row(
                gap: 32,
                Kit.Button(ButtonStyle.Neutral, "UIStoreSheet/Cancel", out BtnCancel),
                Kit.Button(ButtonStyle.Main, "UIStoreSheet/Buy", out BtnBuy)
            )
        );
}
