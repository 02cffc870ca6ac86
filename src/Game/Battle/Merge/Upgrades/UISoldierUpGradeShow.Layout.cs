/*
 * Builds this show's share of the theatre: the arrow in the card box and, for each stat, a row
 * with icon, name, old figure and new figure. The rows are made before Theatre is called, since it
 * lays out their lines. The figures stay blank until Reveal fills them in.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

public sealed partial class UISoldierUpGradeShow
{
    private RectNode ImgArrow = null!;
    private RiseRow[] rows = [];

    protected override Node Layout()
    {
        rows = [.. SoldierStat.All.Select(Row)];
        return Theatre(
            Texts.UISoldierUpGradeShow.Title,
            Kit.Icon(Sprites.IconArrowRight, 112).At(Anchor.Center).As(out ImgArrow).Hidden(),
            rows.Select(row => row.Line)
        );
    }

    private static RiseRow Row(SoldierStat stat)
    {
        // The icon sits in a box of fixed size, so Reveal can slide it without shifting the rest
        // of the row.
        var line = Kit.Row(
            Kit.Box(72, 72, Kit.Icon(stat.Icon, 72).At(Anchor.Center).As(out RectNode icon)),
            Kit.Text(stat.NameKey, TextStyles.Number).FillWidth().Aligned(Anchor.Left),
            Kit.Text(out var before, TextStyles.Heading).Wide(180),
            Kit.Icon(Sprites.IconArrowRight, 48),
            Kit.Text(out var after, TextStyles.Heading).Wide(180).Tinted(UiColors.Green)
        );
        // Transparent rather than switched off, so the row is still active when the panel appears;
        // Reveal sets the alpha to 1.
        line.Alpha = 0;
        return new RiseRow(stat, line, icon, before, after);
    }
}
