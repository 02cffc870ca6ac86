/*
 * Builds the heading, a crown beside the SeasonTitle label, whose text OnShow binds on each
 * showing.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class UIArenaLastSeason
{
    private Label SeasonTitle = null!;

    protected override RectNode Heading() =>
        Kit.Row(Kit.Icon(Sprites.ReportCrown, 72), Kit.Text(out SeasonTitle, TextStyles.Heading)).Named("SeasonTitle");
}
