/*
 * Adds a power read-out and a drill button to the duel board: the base's Layout calls Additions,
 * whose out arguments fill the fields, null until then.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Arrange;

public sealed partial class UIBattleArrangeArenaDefense
{
    /// <summary>
    /// UpdateBattlePower rewrites it when the content is set up and on team changes.
    /// </summary>
    private Label txt_fight = null!;
    private Button DrillBtn = null!;
    private RectNode PowerDisplay = null!;

    /// <summary>
    /// The base's Layout moves the counts up before calling this, so the row hangs below their
    /// raised place.
    /// </summary>
    protected override IEnumerable<RectNode> Additions() =>
        [
            Kit.Row(
                    12,
                    Kit.Icon(Sprites.IconShield, 56),
                    Kit.Text(Texts.UIArena.Defence, TextStyles.Heading),
                    Kit.Gap(12),
                    Kit.Amount(Sprites.IconPower, out txt_fight, 56)
                )
                .FitWidth()
                .On(Surface.Navy)
                .Untouchable()
                .As(out PowerDisplay)
                .At(Anchor.Top, 0, ArenaArrangeLayout.UnderCounts),
            Kit.FeatureButton(Sprites.ArenaDrill, Texts.UIArena.Drill, out DrillBtn, size: 156)
                .At(Anchor.TopRight, -28, -36),
        ];
}
