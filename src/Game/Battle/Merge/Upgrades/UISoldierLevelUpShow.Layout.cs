/*
 * Builds this show's share of the theatre: a star effect in the card box and one double bar for
 * each stat. The bars are made first because Theatre takes their lines. The show later sets the
 * fills, the held one for the old level and the gained one for the new.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

public sealed partial class UISoldierLevelUpShow
{
    private RectNode StarEffect = null!;
    private StatBar[] bars = [];

    protected override Node Layout()
    {
        // The order of SoldierStat.All carries over, which puts the hit points at bars[0], where
        // GrowBars looks for them.
        bars = [.. SoldierStat.All.Select(Bar)];
        return Theatre(
            Texts.UISoldierLevelUpShow.Title,
            Kit.Stack(Kit.Glow(520, UiColors.Gold), Kit.Sparkles(520, 320))
                .At(Anchor.Center)
                .As(out StarEffect)
                .Hidden(),
            bars.Select(bar => bar.Line)
        );
    }

    private static StatBar Bar(SoldierStat stat)
    {
        var front = Kit.Bar(out var held, BarColor.Gold).Stretched();
        // The held bar lies over the gained one; without its own background image it leaves the
        // gained fill visible beyond its end.
        front.Require<Image>().Enabled = false;
        var line = Kit.Row(
            Kit.Icon(stat.Icon, 72),
            Kit.Text(stat.NameKey, TextStyles.Number).Wide(170).Aligned(Anchor.Left),
            Kit.Bar(out var gained).With(front)
        );
        return new StatBar(stat, line, held, gained);
    }
}
