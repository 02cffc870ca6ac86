/*
 * Builds the dialog of a single mail, with its text in a scrolling card, its attachments in a row
 * below and one button. The out parameters fill the fields, so the handlers and texts can be set
 * only after Layout has run.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

public sealed partial class UIMailDesc
{
    private Button BtnClose = null!,
        BtnCollect = null!;
    private Label Title = null!,
        Content = null!;
    private ScrollView Introduction = null!,
        ItemList = null!;
    /// <summary>
    /// The well around ItemList, so hiding it removes the frame along with the cells.
    /// </summary>
    private RectNode ItemRoot = null!;

    protected override Node Layout()
    {
        var dialog = Kit.Dialog(
            Texts.UIInbox.Title,
            out BtnClose,
            Kit.Row(Kit.Icon(Sprites.MailOpen, 128), Kit.Text(out Title, TextStyles.Strong)),
            Kit.Panel(Surface.Card, Kit.ScrollColumn(out Introduction).Tall(380)),
            Kit.Panel(Surface.Well, Kit.ScrollRow(out ItemList, height: 168)).As(out ItemRoot),
            Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnCollect)
        );
        Introduction.Content.AddChild(Kit.Text(out Content).FillWidth());
        Content.Align = Anchor.TopLeft;
        return dialog;
    }
}
