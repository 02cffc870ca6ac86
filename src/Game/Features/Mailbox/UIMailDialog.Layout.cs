/*
 * Builds the mailbox dialog: a scrolling list of rows with the two bulk buttons beneath it. The
 * spinner and the empty notice lie over the middle of the list, and UIMailDialog decides which of
 * them shows. All fields are set by the out parameters while Layout runs.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

public sealed partial class UIMailDialog
{
    private Button BtnClose = null!,
        BtnDeleteAll = null!,
        BtnCollectAll = null!;
    private GridScroller<UIMailDialogItemTemplate> ScrollPanel = null!;
    /// <summary>
    /// Dialog is the node that Cover switches, apart from the panel itself; Buttons holds both bulk
    /// buttons, so they appear and vanish together.
    /// </summary>
    private RectNode Dialog = null!,
        LoadingMark = null!,
        NothingTips = null!,
        Buttons = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIInbox.Title,
                out BtnClose,
                Kit.Panel(
                        Surface.Well,
                        Lists.Rows(out ScrollPanel, UIMailDialogItemTemplate.Create, rowHeight: 232).Tall(840)
                    )
                    .With(
                        Kit.Spinner().Astride(Anchor.Center).As(out LoadingMark),
                        Kit.Empty(Texts.UIInbox.Empty).Wide(640).Astride(Anchor.Center).As(out NothingTips)
                    ),
                Kit.Row(
                        gap: 32,
                        Kit.Button(ButtonStyle.Danger, Texts.UIInbox.DeleteAll, out BtnDeleteAll),
                        Kit.Button(ButtonStyle.Main, Texts.UIInbox.CollectAll, out BtnCollectAll)
                    )
                    .As(out Buttons)
            )
            .As(out Dialog);
}
