/*
 * Builds the dialog's node tree and stores its buttons and text field in fields that OnInit hooks
 * up, so Layout has to run before OnInit.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Records;

public sealed partial class UIArenaRenameDialog
{
    private Button panel_back = null!,
        btn_close = null!,
        confirmBtn = null!;
    private TextInput InputField = null!;

    /// <summary>
    /// The backdrop button has no out argument, so it is looked up in the finished dialog; this
    /// needs a node named "Backdrop" that carries a Button.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaRename.Title,
                out btn_close,
                Kit.Icon(Sprites.IconEdit, 140),
                Kit.Field(Texts.UIArenaRename.Placeholder, out InputField).Wide(Kit.DialogContentWidth),
                Kit.Text(Texts.UIArena.RenameTips, TextStyles.Note),
                Kit.Button(ButtonStyle.Main, Texts.UIArenaRename.Confirm, out confirmBtn)
            )
            .Change(dialog => panel_back = dialog.Find("Backdrop")!.Get<Button>()!);
}
