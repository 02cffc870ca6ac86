/*
 * Holds the notice dialog's text box and buttons, which Layout() assigns through out arguments.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionChangeNotice
{
    private TextInput InputFieldUnionDesc = null!;
    private Button btn_tips_ok = null!,
        btn_tips_close = null!;
}
