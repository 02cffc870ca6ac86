/*
 * Builds the tutorial's pointing hand with a ripple beneath it, and the clips that animate both.
 * Create returns the root node for placing and hands out the Puppet that plays the clips by name.
 * Taps makes each clip from a number of taps, and 0 gives the resting hand.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>The gloved hand of the tutorial. Its fingertip is at its node's origin.</summary>
public static class GuideFinger
{
    public const string Idle = "idle";
    public const string SingleTap = "dianji";
    public const string DoubleTap = "dianji2";

    /// <summary>
    /// The clips address the nodes by these names, so Create must give its nodes the same ones.
    /// </summary>
    private const string Hand = nameof(Hand);
    private const string Ripple = nameof(Ripple);
    private const float TapSeconds = 0.45f;

    private static readonly AnimationClip[] Clips = [Taps(Idle, 0), Taps(SingleTap, 1), Taps(DoubleTap, 2)];

    public static RectNode Create(out Puppet finger)
    {
        // The icon is shifted inside an empty box so that the fingertip falls on the origin, and
        // the press then shrinks the hand towards the tip.
        var hand = Kit.Box(0, 0, Kit.Icon(Sprites.GuideFinger, 200).Astride(Anchor.Center, 62, -84))
            .Astride(Anchor.Center)
            .Named(Hand);
        var root = Kit.Box(0, 0, Kit.Icon(Sprites.Ring, 170).Astride(Anchor.Center).Named(Ripple).Hidden(), hand)
            .Astride(Anchor.Center)
            .Named("Finger")
            .Untouchable();
        finger = root.Add(new Puppet(Clips));
        return root;
    }

    private static AnimationClip Taps(string name, int count)
    {
        const float Down = 0.12f;
        // Idle has no taps but still gets the length of one, 0.45 seconds, instead of an empty
        // clip.
        var clip = new AnimationClip(name, Math.Max(count, 1) * TapSeconds);
        List<Keyframe> press = [(0, 1)];
        List<Keyframe> spread = [(0, 0)];
        for (var tap = 0; tap < count; tap++)
        {
            // For the second tap of DoubleTap, start is 0.45 and end 0.9: the hand is down at 0.57
            // and back up at 0.75, while the ripple spreads from 0.57 to 0.9.
            var (start, end) = (tap * TapSeconds, (tap + 1) * TapSeconds);
            press.AddRange([(start + Down, 0.82f), (start + 2.5f * Down, 1, Ease.OutBack)]);
            spread.AddRange([(start + Down, 0.2f), (end, 1.2f, Ease.OutQuad)]);
            // The ripple shows only while it spreads, which hides its shrinking back from 1.2 to
            // 0.2 before the next tap.
            clip.Show(Ripple, start + Down, end);
        }
        return clip.Scale(Hand, [.. press]).Scale(Ripple, [.. spread]);
    }
}
