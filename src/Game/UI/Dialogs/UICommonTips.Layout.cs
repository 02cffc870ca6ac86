/*
 * Builds the confirm dialog's nodes and fills the control fields through out parameters and As.
 * Those fields are null until Layout has run, so OnInit, which wires the buttons, and OnOpen,
 * which sets texts and positions, depend on it.
 */
namespace RacketRoad.Game.UI;

public sealed partial class UICommonTips
{
    /// <summary>
    /// Two buttons are scaled to 0.8, so 352 wide; with centres 394 apart, a gap of 42 remains.
    /// </summary>
    private const float ButtonWidth = 440;

    private PanelFrame Frame = null!;
    private Label TxtTips = null!,
        TxtTips2 = null!;
    private Button BtnTipsOk = null!,
        BtnTipsCancel = null!,
        BtnTipsClose = null!;

    /// <summary>
    /// OK starts centred and OnOpen shifts it; Cancel keeps its place and is only hidden.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UICommonTips.Title,
                out BtnTipsClose,
                Kit.Panel(
                        Surface.Well,
                        Kit.Text(out TxtTips, TextStyles.Message).FillWidth().Rich(),
                        Kit.Text(out TxtTips2, TextStyles.Note).Rich()
                    )
                    .Padded(40)
                    .AtLeast(height: 240),
                Kit.Box(
                    Kit.DialogContentWidth,
                    136,
                    Kit.Button(ButtonStyle.Neutral, Texts.UICommonTips.Cancel, out BtnTipsCancel)
                        .Wide(ButtonWidth)
                        .At(Anchor.Center, -TwoButtonShift),
                    Kit.Button(ButtonStyle.Confirm, Texts.UITavern.Confirm, out BtnTipsOk)
                        .Wide(ButtonWidth)
                        .At(Anchor.Center)
                )
            )
            .As(out Frame);
}
