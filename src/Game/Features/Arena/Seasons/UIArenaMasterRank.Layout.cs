/*
 * Builds two alternative heading lines, of which OnShow leaves one active: Title_1 below the
 * masters, Title_2 for a master.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class UIArenaMasterRank
{
    /// <summary>
    /// Assigned in Heading, which therefore has to run before OnShow switches them.
    /// </summary>
    private RectNode Title_1 = null!,
        Title_2 = null!;

    protected override RectNode Heading() =>
        Kit.Stack(
            Kit.Row(
                    Kit.Icon(Sprites.RankLevelIcon8, 72),
                    Kit.Text(Texts.UIArenaMasterRank.MastersLine, TextStyles.Body)
                )
                .As(out Title_1)
                .Named("Title_1"),
            Kit.Row(Kit.Icon(Sprites.IconCup, 72), Kit.Text(Texts.UIArenaMasterRank.RegionLine, TextStyles.Body))
                .As(out Title_2)
                .Named("Title_2")
        );
}
