/*
 * Builds the cash-boost dialog: a banner, the description, two figures for the boosts and time
 * left, and three offers side by side. Layout creates the controls and stores them in fields, and
 * the other half of the class fills them and wires the buttons. The offers are made by one shared
 * method, so they differ only in colour, button style, picture and names, apart from the tag on
 * the last.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UICashBoost
{
    /// <summary>
    /// Day1, Week1 and Month1 are the purchase buttons. They pair with Day1Text, Day7Text and
    /// Day30Text, and with PriceDay, PriceWeek and PriceMonth, in that order.
    /// </summary>
    private Button BtnBack = null!,
        Day1 = null!,
        Week1 = null!,
        Month1 = null!;
    private Label Day1Text = null!,
        Day7Text = null!,
        Day30Text = null!,
        TimesLeftNum = null!,
        RemainingTimeNum = null!,
        TextDaily = null!,
        PriceDay = null!,
        PriceWeek = null!,
        PriceMonth = null!;
    /// <summary>
    /// Holds the whole time panel, caption included, so that hiding it leaves no empty box when no
    /// boost runs.
    /// </summary>
    private RectNode Remaining = null!;

    /// <summary>
    /// The order must match CashBoostData.Periods and the button and label arrays in OnInit, which
    /// share one index. The array is made anew at each read, so it must be read only after Layout
    /// has set the labels.
    /// </summary>
    private Label[] Prices => [PriceDay, PriceWeek, PriceMonth];

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UICashBoost.Title,
            out BtnBack,
            Kit.Box(
                    Kit.DialogContentWidth,
                    360,
                    Kit.Rays(900, UiColors.Gold).Astride(Anchor.Center).Clipped(),
                    Kit.Picture(Sprites.PrivilegeBoost, height: 320).Astride(Anchor.Center),
                    Kit.Tag(out TextDaily, UiColors.Green).At(Anchor.TopLeft, 24, -24)
                )
                .On(Surface.Navy)
                .Clipped(),
            Kit.Panel(Surface.Well, Kit.Text(Texts.UICashBoost.Desc, TextStyles.Body)),
            Kit.Row(
                gap: 24,
                Kit.Panel(
                    Surface.Card,
                    Kit.Text(Texts.UICashBoost.TimesLeft, TextStyles.Caption),
                    Kit.Amount(Sprites.ItemIconMoneyMuch, out TimesLeftNum)
                ),
                Kit.Panel(
                        Surface.Card,
                        Kit.Text(Texts.UICashBoost.Remaining, TextStyles.Caption),
                        Kit.Amount(Sprites.IconClock, out RemainingTimeNum)
                    )
                    .As(out Remaining)
            ),
            Kit.Row(
                gap: 24,
                Offer(
                    Surface.Blue,
                    ButtonStyle.Neutral,
                    Sprites.ShopCash1,
                    out Day1Text,
                    out Day1,
                    out PriceDay,
                    "Day1"
                ),
                Offer(
                    Surface.Purple,
                    ButtonStyle.Neutral,
                    Sprites.ShopCash2,
                    out Day7Text,
                    out Week1,
                    out PriceWeek,
                    "Week1"
                ),
                Offer(
                        Surface.Gold,
                        ButtonStyle.Main,
                        Sprites.ShopCash3,
                        out Day30Text,
                        out Month1,
                        out PriceMonth,
                        "Month1"
                    )
                    .With(Kit.Tag(Texts.UICashBoost.Best, UiColors.Red).Astride(Anchor.Top, 0, 4))
            )
        );

    /// <summary>
    /// Makes one offer card and hands back the three controls that vary by period. The name becomes
    /// the button's node name and, with "Text" added, the heading's: "Week1" gives "Week1" and
    /// "Week1Text". Cards are 256 wide, so three of them with two gaps of 24 take 816; a wider card
    /// has to be weighed against the dialog's width.
    /// </summary>
    private static RectNode Offer(
        Surface surface,
        ButtonStyle style,
        string picture,
        out Label days,
        out Button buy,
        out Label price,
        string name
    ) =>
        Kit.Panel(
                surface,
                Kit.Text(out days, TextStyles.Heading, $"{name}Text"),
                Kit.Picture(picture, height: 150),
                Kit.Button(style, out buy, Kit.Text(out price, TextStyles.Price, "Text"), name).Wide(232)
            )
            .Wide(256);
}
