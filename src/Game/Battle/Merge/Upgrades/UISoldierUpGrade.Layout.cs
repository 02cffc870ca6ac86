/*
 * Builds the dialog that offers the paid upgrade: the two cards to be merged with their result
 * above them, a message, the two prices with a tip, and the confirm button. The layout creates the
 * controls and stores them in fields. OnInit then wires the buttons, and OnOpen fills the labels
 * and cards.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

public sealed partial class UISoldierUpGrade
{
    /// <summary>
    /// BtnHideTip is a tap area placed ahead of the other content; a tap that reaches it hides the
    /// tip. The card box and the bubble are made untouchable, so they do not take taps themselves.
    /// </summary>
    private Button BtnClose = null!,
        BtnTips = null!,
        BtnHideTip = null!,
        BtnConfirm = null!;
    private Label TxtContent = null!,
        TxtIntroduce = null!,
        TxtGemCount = null!,
        TxtExpCount = null!;
    /// <summary>
    /// The rising and the spent card sit 300 to the left and right, turned 8 degrees in opposite
    /// directions. The result stands higher, at 90 against -130, and is scaled by 1.4.
    /// </summary>
    private SoldierCardItem RisingCard = null!,
        SpentCard = null!,
        ResultCard = null!;
    /// <summary>
    /// The bubble is not built hidden. OnOpen hides it on each opening, and BtnTips toggles it from
    /// there.
    /// </summary>
    private RectNode TipBubble = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UISoldierUpGrade.Title,
            out BtnClose,
            Kit.TapArea(out BtnHideTip),
            Kit.Box(
                    Kit.DialogContentWidth,
                    620,
                    Kit.Rays(760).At(Anchor.Center, y: 100),
                    Kit.Sparkles(520, 440).At(Anchor.Center, y: 100),
                    SoldierCardItem.Create().Node.At(Anchor.Center, -300, -130).Turned(8).As(out RisingCard),
                    SoldierCardItem.Create().Node.At(Anchor.Center, 300, -130).Turned(-8).As(out SpentCard),
                    Kit.Icon(Sprites.IconArrowUp, 112).At(Anchor.Center, y: -190).Bobbing(10),
                    SoldierCardItem.Create().Node.At(Anchor.Center, y: 90).Scaled(1.4f).As(out ResultCard)
                )
                .On(Surface.Navy)
                .Clipped()
                .Untouchable(),
            Kit.Text(out TxtContent),
            Kit.Row(
                    gap: 40,
                    Kit.Chip(Sprites.ItemIconGems, out TxtGemCount),
                    Kit.Chip(Sprites.ItemIconHonor, out TxtExpCount),
                    Kit.InfoButton(out BtnTips)
                )
                .With(Kit.Tip(out TxtIntroduce).At(Anchor.Bottom, y: 120).As(out TipBubble).Untouchable()),
            Kit.Button(ButtonStyle.Main, Texts.UISoldierUpGrade.Confirm, out BtnConfirm)
        );
}
