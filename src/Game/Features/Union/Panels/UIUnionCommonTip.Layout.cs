/*
 * Holds the help dialog's two labels and close button, which Layout() assigns through out
 * arguments.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionCommonTip
{
    private Label Title = null!,
        TextContent = null!;
    private Button BtnClose = null!;
}
