/*
 * Builds the one-shot clips of ordinary attacks: a wind-up from the ready pose, a shot or a
 * strike, and the way back through Finish. Fire marks the shot with the Right and Eff cues, and a
 * single Dmg cue marks the blow, either at the strike itself or after a delay for what is in the
 * air. Close blows hand their two poses to Blow, and throws share Overarm. Key times must rise
 * along each chain, because Motion keeps keys in the order they are added, whereas cues are sorted
 * by time and may be raised out of order.
 */
using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>
/// Plain attacks, each from a ready pose and back. All last one second, since the game plays them at one over the
/// attack period, and all land exactly one blow, however many shots they show.
/// </summary>
public static class Attacks
{
    private const float Length = 1;

    /// <summary>From a shot leaving to its damage: about the time a bullet takes to cross the road.</summary>
    private const float Flight = 0.15f;
    /// <summary>
    /// Finish(Length) raises End at 0.9, so a blow at 0.8 still comes before the action ends. Keep
    /// this below Length - 0.1.
    /// </summary>
    private const float LobLands = 0.8f;

    /// <summary>
    /// The shot leaves at 0.3 and its blow lands at 0.45, after the recoil has peaked at 0.38. That
    /// takes RaiseAt, since Raise would put the cue at the last key, 0.38.
    /// </summary>
    public static Motion Shot(Posture ready) =>
        new Motion(ready)
            .To(0.24f, ready.Sighting())
            .Hold(0.3f)
            .Fire()
            .Fling(0.38f, ready.Recoiling(1))
            .RaiseAt(0.3f + Flight, Cue.Dmg)
            .To(0.7f, ready.Crouched(0.03f))
            .Finish(Length);

    /// <summary>
    /// Shots leave at 0.18, 0.31 and 0.44, and Rattle ends at 0.57, where the one Dmg is raised. A
    /// Dmg for each shot would deal the full damage three times.
    /// </summary>
    public static Motion Burst(Posture ready) =>
        new Motion(ready)
            .To(0.18f, ready.Sighting())
            .Rattle(ready, shots: 3, interval: 0.13f)
            .Raise(Cue.Dmg)
            .Finish(Length);

    public static Motion Lob(Posture ready) =>
        new Motion(ready)
            .To(0.24f, ready.Sighting())
            .Hold(0.3f)
            .Fire()
            .Fling(0.4f, ready.Recoiling(1.1f))
            .RaiseAt(LobLands, Cue.Dmg)
            .Finish(Length);

    public static Motion Spit(Posture ready) =>
        new Motion(ready)
            .To(0.22f, ready with { Lean = new(-22, 0, 0), Look = new(-45, 0, 0), Stretch = 0.15f })
            .Strike(0.3f, ready.Lunging() with { Lean = new(30, 0, 0), Look = new(-15, 0, 0) })
            .Fire()
            .Hold(0.5f)
            .RaiseAt(LobLands, Cue.Dmg)
            .Finish(Length);

    public static Motion Chop(Posture ready) =>
        Blow(
            ready,
            ready with
            {
                Lean = new(-16, 34, 0),
                Right = new(1.5f, 0.8f, -0.2f),
                Aim = new(-65, 0, -10),
                Stretch = 0.1f,
                Hips = new(0, 0, -0.15f),
            },
            ready.Lunging() with
            {
                Lean = new(24, -28, 0),
                Right = new(0.9f, 0, 0.95f),
                Aim = new(100, -8, 0),
                Left = new(1.6f, -0.4f, -0.3f),
            }
        );

    public static Motion Slash(Posture ready) =>
        Blow(
            ready,
            ready.Crouched(0.12f) with
            {
                Lean = new(0, 55, 0),
                Right = new(2, 0.1f, 0),
                Aim = new(70, 140, 0),
            },
            ready.Lunging() with
            {
                Lean = new(16, -48, 0),
                Right = new(0.8f, -0.1f, 0.95f),
                Aim = new(92, -70, 0),
                Left = new(1.7f, -0.2f, -0.3f),
            }
        );

    public static Motion Punch(Posture ready) => Blow(ready, PunchWindUp(ready), PunchHome(ready));

    /// <summary>
    /// Both poses are swapped but ready is not, so the clip starts and ends in the same stance as
    /// Punch.
    /// </summary>
    public static Motion LeftPunch(Posture ready) => Blow(ready, PunchWindUp(ready).Swapped, PunchHome(ready).Swapped);

    public static Motion Maul(Posture ready) =>
        Blow(
            ready,
            (ready with { Lean = new(-14, 0, 0), Right = new(1.5f, 0.9f, 0.2f), Stretch = 0.1f }).BothHands,
            (ready.Lunging() with { Lean = new(32, 0, 0), Right = new(0.7f, 0, 0.95f) }).BothHands
        );

    public static Motion Throw(Posture ready) => Overarm(ready, LobLands);

    /// <summary>A fast, flat throw.</summary>
    public static Motion Flick(Posture ready) => Overarm(ready, 0.3f + Flight);

    /// <summary>
    /// The release is at 0.3 for every throw; only the moment of the blow differs, 0.8 for Throw
    /// and 0.45 for Flick.
    /// </summary>
    private static Motion Overarm(Posture ready, float lands)
    {
        var windUp = ready with
        {
            Lean = new(-18, 48, 0),
            Right = new(1.7f, 0.6f, -0.45f),
            Aim = new(-50, 0, 0),
            Left = new(1, 0.25f, 0.8f),
            LeftFoot = new(0, 0.28f, 0.35f),
            Hips = new(0, 0, -0.18f),
        };
        var release = ready.Lunging() with
        {
            Lean = new(16, -25, 0),
            Right = new(1.2f, 0.6f, 0.8f),
            Aim = new(40, 0, 0),
        };
        var follow = release with
        {
            Lean = new(26, -42, 0),
            Right = new(0.6f, -0.4f, 0.8f),
            Left = new(1.6f, -0.4f, -0.4f),
            Thrown = 1,
        };
        // Thrown goes to 1 within 0.03 seconds of the release. Left to the slower Fling to 0.52,
        // it would blend in over the whole follow-through. It stays 1 until 0.74 and returns to
        // the ready value on the way to the last key.
        return new Motion(ready)
            .To(0.21f, windUp)
            .Strike(0.3f, release)
            .Fire()
            .Glide(0.33f, release with { Thrown = 1 })
            .Fling(0.52f, follow)
            .To(0.74f, ready with { Thrown = 1 })
            .RaiseAt(lands, Cue.Dmg)
            .Finish(Length);
    }

    public static Motion Conjure(Posture ready)
    {
        var gather = (
            ready with
            {
                Lean = new(-10, 0, 0),
                Right = new(1.7f, 0.7f, 0),
                Aim = new(-20, 0, -10),
                Stretch = 0.1f,
                Shift = new(0, 0.2f, 0),
            }
        ).BothHands;
        var send = (
            ready.Lunging() with
            {
                Lean = new(14, 0, 0),
                Right = new(1, 0.15f, 0.9f),
                Aim = new(42, 0, 0),
            }
        ).BothHands;
        // Holding to 0.45 keeps the arms out until the blow lands, and lets Raise place Dmg there.
        return new Motion(ready)
            .To(0.21f, gather)
            .Strike(0.3f, send)
            .Fire()
            .Hold(0.3f + Flight)
            .Raise(Cue.Dmg)
            .Finish(Length);
    }

    /// <summary>
    /// Nothing flies here, so the shot cues and Dmg share the moment of impact, 0.44. The short
    /// hold before it sets off the strike, and the Fling after it sinks the body into the blow.
    /// </summary>
    private static Motion Blow(Posture ready, Posture windUp, Posture impact) =>
        new Motion(ready)
            .To(0.28f, windUp)
            .Hold(0.33f)
            .Strike(0.44f, impact)
            .Fire()
            .Raise(Cue.Dmg)
            .Fling(0.6f, impact.Crouched(0.07f))
            .Finish(Length);

    private static Posture PunchWindUp(Posture ready) =>
        ready.Crouched(0.1f) with
        {
            Lean = new(-4, 42, 0),
            Right = new(1.5f, -0.1f, -0.1f),
            Aim = default,
        };

    private static Posture PunchHome(Posture ready) =>
        ready.Lunging() with
        {
            Lean = new(16, -38, 0),
            Right = new(1.5f, 0.2f, 1.05f),
            Aim = default,
        };
}
