/*
 * Builds the award dialog's node tree and hands its parts to the fields that the logic half of the
 * class reads. Layout fills each field through an out parameter, so it has to run before OnInit
 * wires the buttons.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UIVipAwardDialog
{
    /// <summary>
    /// The null! only quiets the compiler; the field is really null until Layout assigns it.
    /// </summary>
    private Button panel_back = null!,
        btn_tips_close = null!,
        btn_tips_ok = null!;
    /// <summary>
    /// OnOpen shows either con_items or img_tips_bg, never both. Root holds the dialog without the
    /// dimmed backdrop, so the popup animation in OnShow moves the dialog alone.
    /// </summary>
    private RectNode img_tips_bg = null!,
        con_items = null!,
        Root = null!;
    private Label TextGem = null!,
        TextMoney = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out panel_back),
            Kit.Dialog(
                    Texts.UIVipAward.Title,
                    out btn_tips_close,
                    Kit.Box(
                            Kit.DialogContentWidth,
                            300,
                            Kit.Rays(800, UiColors.Gold).Astride(Anchor.Center),
                            Kit.Picture(Sprites.PrivilegeVip, height: 260).Astride(Anchor.Center)
                        )
                        .On(Surface.Navy)
                        .Clipped(),
                    Kit.Row(
                            gap: 48,
                            Kit.Panel(Surface.Purple, Kit.Amount(Sprites.ItemIconGemsMuch, out TextGem, 96)).Wide(340),
                            Kit.Panel(Surface.Green, Kit.Amount(Sprites.ItemIconMoneyMuch, out TextMoney, 96)).Wide(340)
                        )
                        .As(out con_items),
                    Kit.Panel(Surface.Well, Kit.Text(Texts.UIVipAward.Come, TextStyles.Message)).As(out img_tips_bg),
                    Kit.Button(ButtonStyle.Main, Texts.UIMainQuestLayer.Claim, out btn_tips_ok).Wide(440)
                )
                .As(out Root)
        );
}
