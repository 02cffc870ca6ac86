/*
 * Builds the victory and defeat emblems and animates them. Both go through Build, which gives the
 * moving parts the names that the two clips look for. PlayAnim runs the entrance once and then
 * hands over to the endless idle loop.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>The animated emblem that heads a result screen.</summary>
internal static class ResultBanner
{
    /// <summary>
    /// The three parts overlap: the emblem grows from 0 to 0.4 s, the wings from 0.15 to 0.55 and
    /// the title from 0.3 to 0.7, which is also the clip's length.
    /// </summary>
    private static readonly AnimationClip Start = new AnimationClip("Start", 0.7f)
        .Scale("Emblem", (0, 0, 0, 1), (0.4f, 1, 1, 1, Ease.OutBack))
        .Scale("Wings", (0.15f, 0, 1, 1), (0.55f, 1, 1, 1, Ease.OutBack))
        .Scale("Title", (0.3f, 0, 0, 1), (0.7f, 1, 1, 1, Ease.OutBack));

    /// <summary>
    /// Each track ends on the pose it began with, so the loop has no jump, and that pose is also
    /// where the entrance leaves off.
    /// </summary>
    private static readonly AnimationClip Idle = new AnimationClip("Idle", 2.4f, loop: true)
        .Turn("Emblem", (0, 0, 0, 0), (0.6f, 0, 0, 3), (1.8f, 0, 0, -3), (2.4f, 0, 0, 0))
        .Scale("Wings", (0, 1, 1, 1), (1.2f, 1.06f, 0.97f, 1, Ease.InOutSine), (2.4f, 1, 1, 1, Ease.InOutSine));

    public static RectNode Victory()
    {
        var rightWing = Kit.Picture(Sprites.ResultWing, 380);
        // The negative x scale mirrors the same sprite to make the right wing.
        rightWing.LocalScale = new Vector3(-1, 1, 1);
        return Build(
            Kit.Rays(1300),
            Kit.Row(110, Kit.Picture(Sprites.ResultWing, 380), rightWing).FitWidth(),
            Sprites.ResultTrophy,
            Texts.UIVictory.Title
        );
    }

    public static RectNode Defeat() =>
        Build(Kit.Glow(1000, UiColors.Red), Kit.Stack(Bone(32), Bone(-32)), Sprites.ResultSkull, Texts.UIDefeat.Title);

    public static void PlayAnim(RectNode banner)
    {
        banner.RebuildLayout();
        // A banner shown a second time keeps its puppet instead of gaining another.
        var puppet = banner.Get<Puppet>() ?? banner.Add(new Puppet(Start, Idle));
        puppet.Play(Start.Name, onComplete: () => puppet.Play(Idle.Name, loop: true));
    }

    private static RectNode Bone(float angle)
    {
        var bone = Kit.Picture(Sprites.ResultBone, 620);
        bone.LocalRotation = Rotations.Euler(new Vector3(0, 0, angle));
        return bone;
    }

    /// <summary>
    /// The names must match those in Start and Idle. Renaming a part here alone would leave its
    /// track without a target.
    /// </summary>
    private static RectNode Build(RectNode light, RectNode wings, string emblem, string titleKey) =>
        Kit.Box(1000, 620)
            .With(
                light.Astride(Anchor.Center, 0, 50),
                wings.Named("Wings").Astride(Anchor.Center, 0, 40),
                Kit.Picture(emblem, 440).Named("Emblem").Astride(Anchor.Center, 0, 70),
                Kit.Ribbon(titleKey).Named("Title").Astride(Anchor.Center, 0, -190)
            );
}
