/*
 * Holds the founding dialog's name field, price label, badge picture and buttons, which Layout()
 * assigns through out arguments.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionCreateDialog
{
    private TextInput InputField = null!;
    private Label TextCreatePrice = null!;
    private Image ImageUnionIcon = null!;
    private Button BtnUnionIconSelect = null!,
        BtnUnionCreate = null!,
        btn_tips_close = null!;
}
