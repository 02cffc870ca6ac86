/*
 * Builds the boss close-up and the single clip that animates it. The clip's tracks find their
 * pieces by the names "Band", "Boss" and "Caption" given in Layout, so a name must change in both
 * places. The puppet that plays the clip is kept in a field, because OnOpen scales its node,
 * starts it, and closes the panel when it completes.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Views.Previews;

public sealed partial class UIHeroIntroduce
{
    private const float Seconds = 2.2f;

    /// <summary>
    /// The last keys all fall at Seconds, so the three pieces leave together as the clip ends. The
    /// portrait crosses from right to left and the caption the other way, starting 0.1 seconds
    /// later.
    /// </summary>
    private static readonly AnimationClip Once = new AnimationClip("once", Seconds)
        .Scale("Band", (0, 1, 0, 1), (0.2f, 1, 1, 1, Ease.OutBack), (2, 1, 1, 1), (Seconds, 1, 0, 1))
        .Move("Boss", (0, 1100, 0, 0), (0.35f, 20, 0, 0, Ease.OutBack), (1.9f, -20, 0, 0), (Seconds, -1400, 0, 0))
        .Move(
            "Caption",
            (0.1f, -1100, 0, 0),
            (0.45f, -15, 0, 0, Ease.OutBack),
            (1.9f, 15, 0, 0),
            (Seconds, 1400, 0, 0)
        );

    private Puppet EffectClownCloseUp = null!;

    protected override Node Layout()
    {
        var closeUp = Kit.Box(1080, 520)
            .With(
                Band().Named("Band").At(Anchor.Center, 0, 0),
                Kit.Picture("long_hero_head10406", 760).Named("Boss").At(Anchor.Center, 250, 130),
                Kit.Column(
                        gap: 12,
                        Kit.Tag(Texts.UIHeroIntroduce.Boss, UiColors.Red),
                        Kit.Text(Texts.Hero.N20001, TextStyles.Title).FitWidth(520)
                    )
                    .Wide(540)
                    .Named("Caption")
                    .At(Anchor.Center, -250, 0)
            );
        var root = Kit.Overlay(closeUp.At(Anchor.Center, 0, 120));
        root.RebuildLayout();
        EffectClownCloseUp = closeUp.Add(new Puppet(Once));
        return root;
    }

    private static RectNode Band()
    {
        var stripe = Kit.Box(1300, 480)
            .With(
                Kit.Shape(Sprites.Rounded, UiColors.Purple).Stretched(),
                Kit.Rays(1300, UiColors.Amber).At(Anchor.Center, 250, 0)
            );
        // The rays are centred 250 to the right, level with the portrait, so clipping cuts off
        // what would spill past the stripe's edge.
        stripe.Clips = true;
        // The stripe is 480 high in a box of 520, which leaves 20 of gold above and below it.
        return Kit.Box(1300, 520)
            .With(Kit.Shape(Sprites.Rounded, UiColors.Gold).Stretched(), stripe.At(Anchor.Center, 0, 0));
    }
}
