/*
 * Builds the rules dialog and fills the fields that OnInit and OnShow use, so Layout has to run
 * before them.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed partial class UICardMasterTip
{
    private Button BtnClose = null!,
        Mask = null!;
    private RectNode Bg = null!,
        BgBottom = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UICardMasterTip.Title,
                out BtnClose,
                Kit.Row(
                    gap: 16,
                    Kit.Picture(Sprites.CardBackLucky, 150).Turned(8),
                    Kit.Picture(Sprites.CardBackLucky, 170),
                    Kit.Picture(Sprites.CardBackLucky, 150).Turned(-8)
                ),
                Kit.Panel(Surface.Well, Kit.Text(Texts.UICardMasterTip.Rules, TextStyles.Body).FitWidth(760))
                    .As(out BgBottom)
            )
            .Change(dialog =>
            {
                // The backdrop and the root belong to the frame inside the dialog, so they can be
                // taken only once it is built; a click on the backdrop closes the panel.
                var frame = dialog.Require<PanelFrame>();
                Mask = frame.Backdrop!;
                Bg = frame.Root;
            });
}
