/*
 * Builds the dialog for the offline earnings: a picture with a tip over it, one pile for each
 * currency, the rates of the next bracket and the collect button. Layout only creates the controls
 * and stores them in fields through out parameters; OnInit adds the handlers, and OnShow fills in
 * the figures and decides what is visible.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

public sealed partial class UIOfflineLayer
{
    /// <summary>
    /// In all three arrays index 0 is cash, 1 gems and 2 honor, the order in which Write hands out
    /// the values.
    /// </summary>
    private readonly Label[] amounts = new Label[3],
        hourly = new Label[3],
        nextHourly = new Label[3];
    private Button BtnClose = null!,
        BtnCollect = null!,
        BtnInfo = null!;
    private Label TextNext = null!,
        TextTipsDes = null!;
    /// <summary>
    /// Kept so that honor and the next bracket can be hidden when there is nothing to show, and the
    /// tip toggled.
    /// </summary>
    private RectNode ContentHonor = null!,
        PanelReward = null!,
        ImageNextHonor = null!,
        PanelTips = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIOffline.Title,
            out BtnClose,
            Kit.Box(
                Kit.DialogContentWidth,
                380,
                Kit.Rays(520).Astride(Anchor.Center),
                Kit.Picture(Sprites.ShopCash3, 380).Astride(Anchor.Center),
                Kit.InfoButton(out BtnInfo).At(Anchor.BottomRight),
                Kit.Tip(out TextTipsDes, maxWidth: 760).At(Anchor.BottomRight, 0, 112).As(out PanelTips)
            ),
            Kit.Row(
                Pile(Sprites.ItemIconMoneyMuch, 0, "TextMoney"),
                Pile(Sprites.ItemIconGemsMuch, 1, "TextGem"),
                Pile(Sprites.ItemIconHonorMuch, 2, "TextHonor").As(out ContentHonor)
            ),
            Kit.Panel(
                Surface.Well,
                Kit.Text(out TextNext, TextStyles.Note),
                Kit.Row(
                        gap: NextGapWithHonor,
                        Kit.Amount(Sprites.ItemIconMoney, out nextHourly[0], 52),
                        Kit.Amount(Sprites.ItemIconGems, out nextHourly[1], 52),
                        Kit.Amount(Sprites.ItemIconHonor, out nextHourly[2], 52).As(out ImageNextHonor)
                    )
                    .As(out PanelReward)
            ),
            Kit.Button(ButtonStyle.Main, Texts.UIOffline.Collect, out BtnCollect)
        );

    /// <summary>
    /// The index picks the slots to fill, so it must match the currency of the icon. The name goes
    /// to the amount, and TextMoney becomes TextMoneyDetail for the hourly rate.
    /// </summary>
    private RectNode Pile(string icon, int index, string name) =>
        Kit.Panel(
            Surface.Card,
            Kit.Icon(icon, 120),
            Kit.Text(out amounts[index], TextStyles.Heading, name),
            Kit.Text(out hourly[index], TextStyles.Note, $"{name}Detail")
        );
}
