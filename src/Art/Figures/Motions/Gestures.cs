/*
 * Builds the clips for standing, moving, celebrating, boarding and dying; none of them raises a
 * shot or a blow. Clips marked Looped end on the pose they began with, so they repeat without a
 * jump, and a change to the first key has to be made to the last as well. One-shot clips close
 * with Finish where they need an End cue, or simply run out on a last key. The deaths share
 * Knocked for the fall and differ in height, distance and tumble, and in what becomes of the body
 * afterwards.
 */
using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>Everything a figure does besides attacking: standing, moving, cheering and falling.</summary>
public static class Gestures
{
    public static Motion Idle(Posture rest)
    {
        // Offsets are added to the rest pose, so each figure keeps its own stance. A glance of 10
        // turns Look by 10 in Y and 2.5 in Z, and the trunk follows by 2.5.
        Posture Breath(float glance) =>
            rest with
            {
                Stretch = 0.045f,
                Lean = rest.Lean + new Vector3(-2, glance / 4, 0),
                Look = rest.Look + new Vector3(-3, glance, glance / 4),
                Aim = rest.Aim - new Vector3(4, 0, 0),
            };
        // Two breaths make one loop, so that the glance goes once to each side.
        return new Motion(rest).To(0.6f, Breath(10)).To(1.2f, rest).To(1.8f, Breath(-10)).To(2.4f, rest).Looped();
    }

    public static Motion OnGuard(Posture ready) =>
        new Motion(ready).To(0.4f, ready.Crouched(0.07f)).To(0.8f, ready).Looped();

    public static Motion Run(Posture ready)
    {
        var body = ready with { Lean = ready.Lean + new Vector3(14, 0, 0) };
        // Side is 1 or -1 and picks the leading foot: with 1 the right foot is at 0.5 and the left
        // at -0.5. The left hand swings forward with the right foot, as in a natural run, while
        // the right hand stays where the ready pose holds the weapon.
        Posture Stride(int side) =>
            body with
            {
                Shift = new(0, 0.18f, 0),
                Lean = body.Lean + new Vector3(0, 10, 4) * side,
                Left = body.Left + new Vector3(0, 0, 0.25f * side),
                RightFoot = new(0, 0.2f, 0.5f * side),
                LeftFoot = new(0, 0.2f, -0.5f * side),
                Hat = new(0, 0.05f, 0),
            };
        // Follows the stride of the same side: after Stride(1) the right foot is planted and the
        // left, which was behind, lifts by 0.25 to come through.
        Posture Passing(int side) =>
            body.Crouched(0.07f) with
            {
                RightFoot = new(0, side > 0 ? 0 : 0.25f, 0),
                LeftFoot = new(0, side > 0 ? 0.25f : 0, 0),
            };
        // Two steps take half a second. Strike drops the body into each passing pose and Fling
        // lifts it into the next stride, which gives the run its bounce.
        return new Motion(Stride(1))
            .Strike(0.125f, Passing(1))
            .Fling(0.25f, Stride(-1))
            .Strike(0.375f, Passing(-1))
            .Fling(0.5f, Stride(1))
            .Looped();
    }

    /// <summary>Lying on the air, for figures that get about by jet.</summary>
    public static Motion Fly(Posture ready)
    {
        var flying = ready.Airborne(0.5f) with
        {
            Lean = new(35, 10, 0),
            RightFoot = new(0, 0.3f, -0.5f),
            LeftFoot = new(0, 0.2f, -0.4f),
        };
        return new Motion(flying)
            .To(0.3f, flying with { Shift = new(0, 0.7f, 0), Tumble = new(0, 0, 5) })
            .To(0.6f, flying)
            .Looped();
    }

    /// <summary>
    /// Jumps for joy with both fists up and out in a wide V, so that what they hold clears even a broad brim. Who
    /// holds a long gun in both hands at ease keeps it at the chest, where it cannot swing through the hat, and pumps
    /// the free fist.
    /// </summary>
    public static Motion Cheer(Posture rest) => Cheer(rest, new(1.6f, 0, 0.3f), new(-20, 0, -18));

    /// <summary>
    /// The cheer of one who holds something broad, a fan of cards or a pompom: between the jumps the hands drop low
    /// and out at the sides, and tip it away, so that it never sweeps across the face.
    /// </summary>
    public static Motion CheerHoldingWide(Posture rest) => Cheer(rest, new(2.1f, -0.45f, 0.3f), new(-15, 0, -50));

    private static Motion Cheer(Posture rest, Vector3 low, Vector3 lowAim)
    {
        // A gripped weapon overrides the low pose, so both public cheers give such a figure the
        // same clip.
        if (rest.Grip > 0)
            return FistPump(rest);
        var down = (rest.Crouched(0.2f) with { Right = low, Aim = lowAim }).BothHands;
        var wide = (rest.Triumphant() with { Right = new(2.4f, 0.7f, 0.1f), Aim = new(-15, 0, -40) }).BothHands;
        var up = wide.Airborne(0.75f) with { Hat = new(0, 0.22f, 0) };
        return new Motion(down).Fling(0.3f, up).Strike(0.55f, wide).Fling(0.7f, down).Looped();
    }

    private static Motion FistPump(Posture rest)
    {
        var triumphant = rest.Triumphant();
        // Takes the trunk, head and left arm of the triumph but leaves Right and Aim at rest, so
        // the weapon stays put. Grip is 0 here and in the low pose, which keeps the left hand free
        // through the whole loop.
        var fistUp = rest with
        {
            Lean = triumphant.Lean,
            Look = triumphant.Look,
            Stretch = triumphant.Stretch,
            Left = triumphant.Left,
            LeftAim = triumphant.LeftAim,
            Grip = 0,
        };
        var down = rest.Crouched(0.2f) with { Left = new(1.6f, 0, 0.3f), LeftAim = new(-20, 0, -18), Grip = 0 };
        var up = fistUp.Airborne(0.75f) with { Hat = new(0, 0.22f, 0) };
        return new Motion(down).Fling(0.3f, up).Strike(0.55f, fistUp).Fling(0.7f, down).Looped();
    }

    public static Motion Dance(Posture rest)
    {
        var point = rest with
        {
            Hips = new(0.2f, 0, 0),
            Lean = new(0, 0, 14),
            Look = new(-18, 20, -8),
            Right = new(2, 0.9f, 0.2f),
            Left = new(1.05f, -0.62f, 0.1f),
            Grip = 0,
            LeftFoot = new(-0.2f, 0.15f, 0.2f),
        };
        // Starts from Standing rather than rest, so the one dip serves between the point and its
        // mirror image alike.
        var dip = Posture.Standing.Crouched(0.2f);
        return new Motion(point)
            .Strike(0.25f, dip)
            .Fling(0.5f, point.Swapped)
            .Strike(0.75f, dip)
            .Fling(1, point)
            .Looped();
    }

    public static Motion Taunt(Posture ready)
    {
        var beckon = ready with { Lean = new(10, 20, 0), Look = new(-18, 0, 10), Left = new(1, 0, 0.95f), Grip = 0 };
        var curled = beckon with { Left = new(1, 0.2f, 0.5f) };
        // Curls the hand in twice, Left going from 0.95 to 0.5 in Z, then returns to ready with
        // End at 0.9.
        return new Motion(ready).To(0.2f, beckon).To(0.35f, curled).To(0.5f, beckon).To(0.65f, curled).Finish(1);
    }

    public static Motion Surrender(Posture rest)
    {
        var handsUp = (rest.Crouched(0.1f) with { Right = new(1.7f, 0.8f, 0.2f), Thrown = 1 }).BothHands;
        // The hands are up from the first key, so raising them is not shown. The small lean and
        // back every 0.2 seconds reads as trembling.
        return new Motion(handsUp).To(0.1f, handsUp with { Lean = new(0, 0, 3) }).To(0.2f, handsUp).Looped();
    }

    public static Motion Jump(Posture ready) =>
        new Motion(ready)
            .Fling(0.08f, ready.Crouched(0.25f))
            .Fling(0.28f, ready.Triumphant().Airborne(0.4f))
            .Strike(0.5f, ready.Crouched(0.25f))
            .To(0.65f, ready);

    /// <summary>A leap that ends hanging from the other truck's rail.</summary>
    public static Motion Catch(Posture ready) =>
        new Motion(ready)
            .Fling(0.08f, ready.Crouched(0.25f))
            .Fling(0.3f, Reaching(ready).Airborne(0.4f))
            .Strike(0.5f, Hanging(ready))
            .Fling(0.75f, ready.Airborne(0.3f))
            .Strike(0.9f, ready);

    /// <summary>
    /// Starts in the pose that Catch reaches at 0.5. Swapping the hold while Shift rises from -1.2
    /// to -0.7 makes it look hand over hand.
    /// </summary>
    public static Motion Climb(Posture ready) =>
        new Motion(Hanging(ready))
            .To(0.25f, Hanging(ready).Swapped with { Shift = new(0, -0.7f, -0.2f) })
            .Fling(0.5f, ready.Airborne(0.3f))
            .Strike(0.65f, ready.Crouched(0.15f))
            .To(0.8f, ready);

    /// <summary>Throws a fist out and hauls the catch in. The keep cue is the grab.</summary>
    public static Motion Drag(Posture ready)
    {
        var thrown = ready.Lunging() with
        {
            Lean = new(14, -35, 0),
            Right = new(1.5f, 0.2f, 1.1f),
            Aim = default,
            Grip = 0,
        };
        var haul = ready.Recoiling(1.4f) with { Right = new(1.5f, -0.2f, -0.2f), Grip = 0 };
        // The haul pose serves twice, as the wind-up and as the pull. Keep comes at 0.95, after
        // the fist has hung out for a moment, and the pull starts from that same key, so moving
        // one means moving the other.
        return new Motion(ready)
            .To(0.5f, haul)
            .Strike(0.7f, thrown)
            .Glide(0.73f, thrown with { Thrown = 1 })
            .Hold(0.95f)
            .Raise(Cue.Keep)
            .Fling(1.25f, haul)
            .Finish(1.6f);
    }

    /// <summary>The plain death, whose end cue removes the body.</summary>
    public static Motion FallBack(Posture ready) =>
        Knocked(ready, height: 0.5f, distance: 0.7f, new(-90, 0, 0)).Hold(1.1f).RaiseAt(1, Cue.End);

    /// <summary>
    /// A tumble of -450 is one full turn more than the -90 of the plain death, so the body still
    /// ends on its back.
    /// </summary>
    public static Motion BlownAway(Posture ready) =>
        Knocked(ready, height: 2.6f, distance: 1.6f, new(-450, 0, 0)).Sinking();

    public static Motion SpunDown(Posture ready) =>
        Knocked(ready, height: 0.9f, distance: 0.6f, new(-90, 400, 0)).Sinking();

    /// <summary>
    /// The negative distance carries the body forward, and the positive tumble lays it on its face.
    /// </summary>
    public static Motion FallFlat(Posture ready) =>
        Knocked(ready, height: 0.3f, distance: -0.4f, new(90, 0, 0)).Sinking();

    private static Motion Knocked(Posture ready, float height, float distance, Vector3 tumble)
    {
        // Built from Standing, not from ready, so that bodies land alike whatever stance they
        // fought in.
        var limp = (
            Posture.Standing with
            {
                Right = new(2.2f, 0.4f, 0),
                Aim = new(0, 80, -70),
                Look = new(0, 25, 0),
                RightFoot = new(0.2f, 0, 0),
                LeftFoot = new(-0.2f, 0, 0),
            }
        ).BothHands;
        // Just over half of the travel and tumble is done by the top of the flight: a distance of
        // 1.6 has covered 0.96. Shift is set after Airborne to add the backward part.
        var flying = limp.Airborne(height) with
        {
            Shift = new(0, height, -distance * 0.6f),
            Tumble = tumble * 0.55f,
            Hat = new(0, 0.7f, 0),
        };
        var down = limp with { Shift = new(0, -0.25f, -distance), Tumble = tumble, Hat = new(0.3f, 0.9f, 0) };
        // After the impact at 0.55 the body bounces up by 0.2 and drops back by 0.78. The callers
        // append what follows, so later keys must come after that time.
        return new Motion(ready)
            .Fling(0.08f, ready.Recoiling(1.2f))
            .Fling(0.32f, flying)
            .Strike(0.55f, down)
            .Fling(
                0.66f,
                down with
                {
                    Shift = down.Shift + new Vector3(0, 0.2f, 0),
                    RightFoot = new(0.2f, 0.1f, 0.45f),
                }
            )
            .Strike(0.78f, down);
    }

    // These bodies are not removed for several seconds, so they take themselves out of the way.
    private static Motion Sinking(this Motion motion) =>
        motion.Hold(1.5f).Strike(1.9f, motion.PostureAt(1.5f) with { Shrunk = 1 });

    private static Posture Reaching(Posture ready) =>
        (ready with { Lean = new(18, 0, 0), Right = new(1.1f, 0.8f, 0.6f) }).BothHands;

    /// <summary>
    /// Shared by Catch and Climb, so that the end of the leap and the start of the climb stay the
    /// same pose.
    /// </summary>
    private static Posture Hanging(Posture ready) =>
        Reaching(ready) with
        {
            Shift = new(0, -1.2f, -0.4f),
            RightFoot = new(0, 0.35f, 0.3f),
        };
}
