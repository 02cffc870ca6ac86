/*
 * Builds the dialog, whose backdrop serves as the Mask button that also closes it, and handles its
 * confirm button.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed partial class UICardMasterConfirm
{
    private Button BtnClose = null!,
        BtnConfirm = null!,
        Mask = null!;
    private Label TextLabel = null!,
        TextRound = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UICardMasterConfirm.Title,
                out BtnClose,
                Kit.Picture(Sprites.CardBackLucky, 200),
                Kit.Text(out TextLabel, TextStyles.Message).FitWidth(Kit.DialogContentWidth),
                Kit.Text(out TextRound, TextStyles.Strong).FitWidth(Kit.DialogContentWidth),
                Kit.Button(ButtonStyle.Main, Texts.UICardMasterConfirm.Confirm, out BtnConfirm).Wide(420)
            )
            .Change(dialog => Mask = dialog.Require<PanelFrame>().Backdrop!);

    private void OnConfirm()
    {
        // The type is read before the panel closes, so the choice does not rest on Data
        // afterwards. The listener runs after closing and only for EndRound; with EmptyRound the
        // button just closes the dialog.
        var type = Data.Type;
        CloseSelf();
        if (type == CardMasterDlgType.EndRound)
            confirmListener?.Invoke();
    }
}
