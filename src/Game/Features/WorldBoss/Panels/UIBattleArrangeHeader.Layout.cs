/*
 * Adds the power readout to the base arrange screen: Layout extends the base tree with a row below
 * the top bar and assigns txt_fight, which ShowPower fills.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UIBattleArrangeHeader
{
    private Label txt_fight = null!;

    protected override Node Layout() =>
        ((RectNode)base.Layout()).With(
            Kit.Row(gap: 12, Kit.Icon(Sprites.IconPower, 64), Kit.Text(out txt_fight, TextStyles.Heading, "txt_fight"))
                .FitWidth()
                .On(Surface.Navy)
                .Untouchable()
                .At(Anchor.Top, 0, -Kit.TopBarHeight - 24)
        );
}
