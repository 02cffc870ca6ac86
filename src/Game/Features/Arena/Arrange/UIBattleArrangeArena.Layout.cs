/*
 * Builds the two name heads under the counts of the attack board, the player's left and the
 * opponent's right, which OnShow then fills.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Arrange;

public sealed partial class UIBattleArrangeArena
{
    /// <summary>
    /// Null until Additions runs, which must come before OnShow passes them to upHeadInfo.
    /// </summary>
    private RectNode leftHead = null!,
        rightHead = null!;

    protected override IEnumerable<RectNode> Additions() =>
        [
            Kit.Row(
                    ArenaArrangeLayout.HeadGap,
                    Head(Surface.Blue, Sprites.IconArmy).As(out leftHead),
                    Head(Surface.Red, Sprites.IconEnemy).As(out rightHead)
                )
                .FitWidth()
                .Untouchable()
                .At(Anchor.Top, 0, ArenaArrangeLayout.UnderCounts),
        ];

    /// <summary>
    /// The label is not kept here: upHeadInfo looks it up by HeadName, so both must use that
    /// constant.
    /// </summary>
    private static RectNode Head(Surface side, string face) =>
        Kit.Row(
                8,
                Kit.Icon(face, 48),
                Kit.Text(out _, TextStyles.Strong, HeadName).FitWidth(ArenaArrangeLayout.NameWidth)
            )
            .On(side)
            .Wide(ArenaArrangeLayout.HeadWidth);
}
