/*
 * Builds the subscription offer: a banner, three benefits, three lines of privileges, the three
 * lengths on sale and a footer with the policy link. The helpers Benefit, Line and Length each
 * build one repeated piece and pass its changing labels and buttons back through out parameters
 * into the fields. OnInit then wires the buttons, and OnOpen fills in the amounts and prices, so
 * Layout has to come first.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Engine.Widgets.Typography;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UIVipSubscribeDialog
{
    /// <summary>
    /// BtnRecover is laid out although OnInit hides it; OnInit reads its node, so the button must
    /// exist.
    /// </summary>
    private Button btn_back = null!,
        BtnClause = null!,
        BtnRecover = null!,
        BtnWeek = null!,
        BtnMonth = null!,
        BtnYear = null!;
    /// <summary>
    /// Empty when built, apart from TextSubscribed, which has a fixed key; OnOpen supplies the
    /// others from config values.
    /// </summary>
    private Label TextTimeReduce = null!,
        TextAddDiamond = null!,
        TextSpeedUp = null!,
        TextPrivilege1 = null!,
        TextPrivilege2 = null!,
        TextPrivilege3 = null!,
        TextTips = null!,
        TextWeekPrice = null!,
        TextMonthPrice = null!,
        TextYearPrice = null!,
        TextOffMonth = null!,
        TextOffYear = null!,
        TextClause = null!,
        TextClauseUnderline = null!,
        TextSubscribed = null!;
    /// <summary>
    /// The corner tags of the three lengths. OnOpen hides the weekly one and puts percentages in
    /// the other two, which is why Layout keeps the week's tag node but discards its label.
    /// </summary>
    private RectNode ImgOffWeek = null!,
        ImgOffMonth = null!,
        ImgOffYear = null!;

    /// <summary>
    /// TextSubscribed is laid over the row of lengths, and HideBuyButtons shows either the buttons
    /// or that text. The row is 3 * 256 + 2 * 16 = 800 wide, the width the text is fitted to. The
    /// third benefit is written out by hand because its value and wording form a single label, yet
    /// it keeps the 256 by 200 size of the other two.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIVipSubscribe.Title,
            out btn_back,
            Kit.Box(
                    Kit.DialogContentWidth,
                    300,
                    Kit.Rays(900, UiColors.Gold).Astride(Anchor.Center),
                    Kit.Sparkles(700, 260).Astride(Anchor.Center),
                    Kit.Picture(Sprites.PrivilegeVip, height: 270).Astride(Anchor.Center)
                )
                .On(Surface.Purple)
                .Clipped(),
            Kit.Row(
                gap: 16,
                Benefit(Surface.Purple, Sprites.ItemIconGemsMuch, Texts.UIVipSubscribe.Daily, out TextAddDiamond),
                Benefit(Surface.Blue, Sprites.UnlockSpeed, Texts.UIVipSubscribe.Speed, out TextSpeedUp),
                Kit.Panel(
                        Surface.Green,
                        Kit.Icon(Sprites.IconGoldBox, 96),
                        Kit.Text(out TextTimeReduce, TextStyles.Hint).Wide(230)
                    )
                    .Sized(256, 200)
            ),
            Kit.Panel(
                Surface.Well,
                Line(Sprites.ShopGems1, out TextPrivilege1),
                Line(Sprites.ItemIconMoney, out TextPrivilege2),
                Line(Sprites.IconClock, out TextPrivilege3)
            ),
            Kit.Text(out TextTips, TextStyles.Strong),
            Kit.Row(
                    gap: 16,
                    Length(
                        ButtonStyle.Neutral,
                        Texts.UIVipSubscribe.Week,
                        out BtnWeek,
                        out TextWeekPrice,
                        out ImgOffWeek,
                        out _,
                        "Week"
                    ),
                    Length(
                        ButtonStyle.Main,
                        Texts.UIVipSubscribe.Month,
                        out BtnMonth,
                        out TextMonthPrice,
                        out ImgOffMonth,
                        out TextOffMonth,
                        "Month"
                    ),
                    Length(
                        ButtonStyle.Neutral,
                        Texts.UIVipSubscribe.Year,
                        out BtnYear,
                        out TextYearPrice,
                        out ImgOffYear,
                        out TextOffYear,
                        "Year"
                    )
                )
                .With(
                    Kit.Text(Texts.UIVipSubscribe.Subscribed, out TextSubscribed, TextStyles.Heading)
                        .FitWidth(800)
                        .Astride(Anchor.Center)
                ),
            Kit.Row(
                gap: 48,
                Kit.Stack(
                        Kit.Text(out TextClause, TextStyles.Note),
                        Kit.Text(out TextClauseUnderline, Underline).FitWidth(260).At(Anchor.Bottom, 0, -14)
                    )
                    .Tappable(out BtnClause),
                Kit.Button(ButtonStyle.Neutral, Texts.UIVipSubscribe.Recover, out BtnRecover).Compact()
            )
        );

    /// <summary>A row of underscores beneath the link, shrunk to the link's width.</summary>
    internal static readonly TextStyle Underline = TextStyles.Note with { Wrap = false, MinSize = 8 };

    /// <summary>
    /// One benefit tile: the value is left empty for OnOpen, while the caption below it is bound to
    /// its key here. The fixed size keeps the tiles even whatever the length of the text.
    /// </summary>
    private static RectNode Benefit(Surface surface, string icon, string key, out Label value) =>
        Kit.Panel(surface, Kit.Icon(icon, 96), Kit.Text(out value, TextStyles.Heading), Kit.Text(key, TextStyles.Small))
            .Sized(256, 200);

    /// <summary>
    /// One privilege, with its icon at the left and its text filling the width beside it. The label
    /// starts empty and is bound in OnOpen.
    /// </summary>
    private static RectNode Line(string icon, out Label text) =>
        Kit.Row(gap: 16, Kit.Icon(icon, 56), Kit.Text(out text, TextStyles.Body).FillWidth()).Aligned(Anchor.Left);

    /// <summary>
    /// One length on sale: a button with its heading and price, and a red tag across the top right
    /// corner. The name argument only forms node names, so "Month" gives BtnMonth, TextMonthPrice
    /// and ImgOffMonth; changing it renames the nodes but not the fields. The tag is returned
    /// twice, as a node to show or hide and as a label to fill.
    /// </summary>
    private static RectNode Length(
        ButtonStyle style,
        string key,
        out Button buy,
        out Label price,
        out RectNode off,
        out Label offText,
        string name
    ) =>
        Kit.Button(
                style,
                out buy,
                Kit.Column(
                    gap: -4,
                    Kit.Text(key, TextStyles.Heading),
                    Kit.Text(out price, TextStyles.Price, $"Text{name}Price")
                ),
                $"Btn{name}"
            )
            .Sized(256, 150)
            .With(
                Kit.Tag(out offText, UiColors.Red, "TextOff")
                    .Astride(Anchor.TopRight, -8, 0)
                    .As(out off, $"ImgOff{name}")
            );
}
