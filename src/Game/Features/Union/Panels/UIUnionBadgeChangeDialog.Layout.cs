/*
 * Holds the badge dialog's scroll area and close button, which Layout() assigns through out
 * arguments.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionBadgeChangeDialog
{
    private ScrollView BadgesRoot = null!;
    private Button btn_tips_close = null!;
}
