/*
 * Builds the node tree of the challenge dialog and fills the control fields that the dialog's
 * logic then drives. Layout stacks the ticket row, the opponent list with its spinner and the
 * refresh button, and lays the offer built by AddTimes over them as a second dialog. The fields
 * hold null until Layout has run, so OnInit, which hooks up the buttons, relies on the tree being
 * built first.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed partial class UIArenaDareDialog
{
    /// <summary>
    /// Two dialogs share this block. panel_back and btn_close close the whole panel, while
    /// addTimesBack and btnclose, a near twin in spelling, hide only the offer.
    /// </summary>
    private Button panel_back = null!,
        btn_close = null!,
        upBtn = null!,
        btnGoto = null!,
        btnclose = null!,
        addTimesBack = null!,
        btnBuy = null!;
    private Label residueNum = null!,
        upTime = null!,
        txt_tips = null!,
        content = null!,
        BuyPrice = null!;
    private GridScroller<UIArenaDareDialogItem> ScrollPanel = null!;
    /// <summary>
    /// LoadingMark shows from InitPanel until InitPlayerList receives a page of opponents.
    /// </summary>
    private RectNode LoadingMark = null!,
        AddTimesPanel = null!;

    /// <summary>
    /// The backdrop is looked up by its node name, so "Backdrop" must match the name the dialog
    /// gives it; the null-forgiving marks check nothing at run time.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArena.DareTitle,
                out btn_close,
                Kit.Row(
                    Kit.Icon(Sprites.ArenaTicket, 72),
                    Kit.Text(out residueNum, TextStyles.Number),
                    Kit.Spacer(),
                    Kit.Text(out upTime, TextStyles.Note).FitWidth(420)
                ),
                Kit.Panel(
                        Surface.Well,
                        Lists.Rows(out ScrollPanel, UIArenaDareDialogItem.Create, rowHeight: 150).Tall(820)
                    )
                    .With(
                        Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    ),
                Kit.Button(ButtonStyle.Confirm, Texts.UIArena.Refresh, out upBtn, icon: Sprites.IconRefresh)
            )
            .With(AddTimes())
            .Change(dialog => panel_back = dialog.Find("Backdrop")!.Get<Button>()!);

    /// <summary>The offer shown when the tickets are gone: more tickets for gems, or the premium pass.</summary>
    private RectNode AddTimes() =>
        Kit.Dialog(
                Texts.UIArena.MoreTickets,
                out btnclose,
                Kit.Icon(Sprites.ArenaTicket, 160),
                Kit.Text(out content, TextStyles.Body).FitWidth(Kit.DialogContentWidth),
                Kit.Text(out txt_tips, TextStyles.Note),
                Kit.PriceButton(ButtonStyle.Main, Texts.UIArena.Buy, Sprites.ItemIconGems, out btnBuy, out BuyPrice),
                Kit.Button(ButtonStyle.Main, Texts.UIArena.GoToPass, out btnGoto)
            )
            .Change(offer => addTimesBack = offer.Require<PanelFrame>().Backdrop!)
            .Stretched()
            .As(out AddTimesPanel);
}
