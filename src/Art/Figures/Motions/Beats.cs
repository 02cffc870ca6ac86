/*
 * Derives common poses from a given posture and adds short phrases to a motion. The pose methods
 * return changed copies, so they can be chained, and a later step overrides what an earlier one
 * set. Fire and Rattle instead add to the motion they are given and return that same motion.
 */
using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>The poses and short phrases that attacks and skills have in common.</summary>
internal static class Beats
{
    public static Posture Sighting(this Posture ready) =>
        ready.Crouched(0.07f) with
        {
            Lean = ready.Lean + new Vector3(7, 0, 0),
            Aim = ready.Aim - new Vector3(1, 0, 0),
        };

    /// <summary>
    /// Only the offsets are scaled, then added to the ready pose: force 0.45 moves the hips back by
    /// 0.09. Hat is set outright, not added.
    /// </summary>
    public static Posture Recoiling(this Posture ready, float force) =>
        ready with
        {
            Hips = ready.Hips + new Vector3(0, 0.02f, -0.2f) * force,
            Lean = ready.Lean + new Vector3(-14, 6, 0) * force,
            Look = ready.Look + new Vector3(-10, 0, 0) * force,
            Right = ready.Right + new Vector3(0, 0.08f, -0.18f) * force,
            Aim = ready.Aim + new Vector3(-24, 0, 0) * force,
            Hat = new Vector3(0, 0.16f, 0) * force,
        };

    /// <summary>
    /// Lean and the arms stay as they were, so callers set those afterwards. Look, hips and feet
    /// are overwritten.
    /// </summary>
    public static Posture Lunging(this Posture ready) =>
        ready with
        {
            Hips = new(0, -0.14f, 0.38f),
            LeftFoot = new(-0.05f, 0, 0.65f),
            RightFoot = new(0.08f, 0, -0.2f),
            Look = new(2, 0, 0),
        };

    public static Posture Heaving(this Posture ready) =>
        ready with
        {
            Lean = new(-20, 12, 0),
            Look = new(-22, 0, 0),
            Right = new(1.1f, 1, 0.25f),
            Aim = new(-60, 0, 0),
            Left = new(1.3f, 0.9f, 0.2f),
            Stretch = 0.14f,
        };

    /// <summary>
    /// Lunging must come before Crouched, since it sets the hips outright.
    /// </summary>
    public static Posture Slamming(this Posture ready) =>
        ready.Lunging().Crouched(0.14f) with
        {
            Lean = new(34, 0, 0),
            Look = new(14, 0, 0),
            Right = new(0.4f, 0, 0.9f),
            Aim = new(98, 0, 0),
            Left = new(0.5f, 0, 0.9f),
            Hat = new(0, 0.12f, 0),
        };

    public static Posture Triumphant(this Posture pose) =>
        (
            pose with
            {
                Lean = new(-8, 0, 0),
                Look = new(-24, 0, 0),
                Right = new(1.9f, 0.85f, 0.1f),
                Aim = new(-25, 0, -18),
                Stretch = 0.1f,
            }
        ).BothHands;

    /// <summary>
    /// Triumphant has already applied BothHands to its own Right, so it is applied again after
    /// Right changes.
    /// </summary>
    public static Posture Floating(this Posture posture) =>
        (posture.Triumphant().Airborne(0.9f) with { Right = new(2.3f, 0.25f, 0.2f) }).BothHands;

    /// <summary>The muzzle flashes and the shot leaves.</summary>
    public static Motion Fire(this Motion motion) => motion.Raise(Cue.Right, Cue.Eff);

    /// <summary>
    /// Each shot fills one interval: 35% kicking back, the rest settling almost to ready. Length is
    /// read before the new keys move it. Dmg is left to the caller.
    /// </summary>
    public static Motion Rattle(this Motion motion, Posture ready, int shots, float interval)
    {
        for (var shot = 0; shot < shots; shot++)
        {
            var fired = motion.Fire().Length;
            motion.Fling(fired + interval * 0.35f, ready.Recoiling(0.45f)).To(fired + interval, ready.Recoiling(0.08f));
        }
        return motion;
    }
}
