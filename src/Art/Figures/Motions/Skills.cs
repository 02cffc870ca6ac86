using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>
/// Skill clips, each from a ready pose and back. Each raises every cue, so that any effect column of a skill's row
/// shows, and lands one blow unless it says otherwise.
/// </summary>
public static class Skills
{
    /// <summary>How long the game takes to carry a leaping unit to its target.</summary>
    private const float LeapSeconds = 0.5f;

    /// <summary>A raised weapon and a shout: heals, buffs, summons and orders.</summary>
    public static Motion Rally(Posture ready) =>
        Begin(ready)
            .To(0.25f, ready.Crouched(0.24f) with { Lean = new(18, 0, 0), Look = new(15, 0, 0) })
            .Raise(Cue.Left)
            .Fling(0.5f, ready.Triumphant().Airborne(0.7f))
            .Fire()
            .Raise(Cue.Keep)
            .Strike(0.72f, ready.Triumphant().Crouched(0.15f))
            .Raise(Cue.Dmg)
            .To(0.9f, ready.Triumphant())
            .Finish(1.25f);

    /// <summary>Shows the weapon to the sky and drops to one knee.</summary>
    public static Motion Brace(Posture ready) =>
        Begin(ready)
            .To(0.22f, ready.Recoiling(0.6f) with { Aim = new(-55, 0, 0) })
            .Strike(0.4f, ready.Crouched(0.32f))
            .Fire()
            .Raise(Cue.Left, Cue.Keep, Cue.Dmg)
            .Hold(0.6f)
            .Finish(0.9f);

    /// <summary>Points out the target with the free hand.</summary>
    public static Motion Order(Posture ready)
    {
        var raised = ready with
        {
            Grip = 0,
            Lean = new(-10, -15, 0),
            Left = new(1.5f, 0.9f, 0),
            Aim = new(-50, 0, 0),
            Right = new(1.5f, -0.2f, 0.3f),
        };
        return Begin(ready)
            .To(0.28f, raised)
            .Strike(0.4f, raised.Lunging() with { Lean = new(12, 35, 0), Left = new(1.5f, 0.3f, 0.95f) })
            .Fire()
            .Raise(Cue.Left, Cue.Keep)
            .Hold(0.9f)
            .Raise(Cue.Dmg)
            .Finish(1.2f);
    }

    /// <summary>One carefully aimed shot that kicks the shooter off their feet.</summary>
    public static Motion BigShot(Posture ready) =>
        Begin(ready)
            .To(0.3f, ready.Sighting().Crouched(0.16f))
            .Raise(Cue.Left)
            .Hold(0.55f)
            .Fire()
            .Raise(Cue.Keep)
            .Fling(0.68f, ready.Recoiling(1.8f).Airborne(0.3f))
            .Strike(0.86f, ready.Recoiling(0.8f).Crouched(0.15f))
            .Raise(Cue.Dmg)
            .Finish(1.3f);

    /// <summary>A jumping overarm throw.</summary>
    public static Motion Hurl(Posture ready)
    {
        var thrown = ready.Slamming() with { Thrown = 1 };
        return Begin(ready)
            .To(0.2f, ready.Crouched(0.22f))
            .Raise(Cue.Left)
            .Fling(0.45f, ready.Heaving().Airborne(0.8f))
            .Fire()
            .Strike(0.62f, thrown)
            .Hold(0.9f)
            .Raise(Cue.Keep, Cue.Dmg)
            .Finish(1.3f);
    }

    /// <summary>Up and down on the target. The left cue is the take-off.</summary>
    public static Motion Slam(Posture ready) =>
        Begin(ready)
            .To(0.25f, ready.Crouched(0.28f) with { Lean = new(22, 0, 0) })
            .Raise(Cue.Left)
            .Fling(0.58f, ready.Heaving().Airborne(1.2f))
            .Strike(0.25f + LeapSeconds, ready.Slamming())
            .Fire()
            .Raise(Cue.Keep, Cue.Dmg)
            .Fling(0.95f, ready.Slamming().Crouched(0.1f))
            .Finish(1.35f);

    /// <summary>The first half of a leap that is played as two clips.</summary>
    public static Motion Pounce(Posture ready) =>
        Begin(ready).To(0.15f, ready.Crouched(0.28f)).Raise(Cue.Left).Fling(0.4f, ready.Heaving().Airborne(1.2f));

    /// <summary>The second half: down on the target.</summary>
    public static Motion Land(Posture ready) =>
        new Motion(ready.Heaving().Airborne(1.2f))
            .Strike(0.15f, ready.Slamming())
            .Fire()
            .Raise(Cue.Keep, Cue.Dmg)
            .Hold(0.35f)
            .To(0.7f, ready)
            .RaiseAt(0.6f, Cue.End);

    public static Motion Whirl(Posture ready)
    {
        var spread = (
            ready with
            {
                Lean = default,
                Right = new(2.3f, 0, 0.2f),
                Aim = new(60, 80, 0),
                Shift = new(0, 0.3f, 0),
            }
        ).BothHands;
        var spun = new Vector3(0, -720, 0);
        return Begin(ready)
            .To(0.25f, ready.Crouched(0.2f) with { Tumble = new(0, 50, 0) })
            .Raise(Cue.Left)
            .Strike(0.4f, spread with { Tumble = new(0, -90, 0) })
            .Fire()
            .Raise(Cue.Keep)
            .Fling(0.95f, spread with { Tumble = spun })
            .RaiseAt(0.7f, Cue.Dmg)
            .To(1.25f, ready with { Tumble = spun })
            .RaiseAt(1.15f, Cue.End);
    }

    /// <summary>Digs in behind the guard and stays there.</summary>
    public static Func<Posture, Motion> Guard(float seconds) =>
        ready =>
        {
            var dugIn = ready.Crouched(0.2f) with { Lean = new(16, 16, 0), Left = new(0.25f, -0.05f, 0.9f) };
            return Begin(ready)
                .To(0.2f, ready.Triumphant())
                .Strike(0.35f, dugIn)
                .Fire()
                .Raise(Cue.Left, Cue.Keep, Cue.Dmg)
                .Hold(seconds - 0.3f)
                .Finish(seconds);
        };

    /// <summary>Rises and throws with each hand in turn. Every throw lands a blow.</summary>
    public static Func<Posture, Motion> Flurry(int blows) =>
        ready =>
        {
            var thrown = ready.Floating() with
            {
                Lean = new(14, -30, 0),
                Look = default,
                Right = new(1.3f, 0.1f, 0.95f),
                Aim = new(80, 0, 0),
            };
            var motion = Begin(ready).To(0.3f, ready.Floating()).Raise(Cue.Left, Cue.Keep);
            for (var blow = 0; blow < blows; blow++)
                motion
                    .Strike(motion.Length + 0.1f, blow % 2 == 0 ? thrown : thrown.Swapped)
                    .Fire()
                    .Hold(motion.Length + 0.1f)
                    .Raise(Cue.Dmg);
            return motion.Finish(motion.Length + 0.35f);
        };

    /// <summary>Drifts upward with open arms: blessings and conjurings.</summary>
    public static Motion Levitate(Posture ready) =>
        Begin(ready)
            .To(0.15f, ready.Crouched(0.15f))
            .Raise(Cue.Left)
            .To(0.45f, ready.Floating())
            .Fire()
            .Raise(Cue.Keep)
            .To(0.9f, ready.Floating() with { Shift = new(0, 1.2f, 0), Hat = new(0, 0.3f, 0) })
            .Raise(Cue.Dmg)
            .Finish(1.3f);

    public static Motion Backflip(Posture ready)
    {
        var over = ready.Triumphant() with { Tumble = new(-360, 0, 0) };
        return Begin(ready)
            .To(0.2f, ready.Crouched(0.28f))
            .Raise(Cue.Left)
            .Fling(0.45f, over.Airborne(1.7f) with { Tumble = over.Tumble / 2 })
            .Fire()
            .Raise(Cue.Keep)
            .Strike(0.7f, over.Crouched(0.2f))
            .Fling(0.9f, over)
            .Raise(Cue.Dmg)
            .To(1.25f, ready with { Tumble = over.Tumble })
            .RaiseAt(1.15f, Cue.End);
    }

    /// <summary>A deep breath and all of it let out at the foe: a roar, or a high note.</summary>
    public static Motion Bellow(Posture ready)
    {
        var inhale = (
            ready with
            {
                Lean = new(-22, 0, 0),
                Look = new(-35, 0, 0),
                Right = new(1.1f, 0, 0.55f),
                Aim = default,
                Stretch = 0.16f,
            }
        ).BothHands;
        var blast = (
            ready.Lunging() with
            {
                Lean = new(22, 0, 0),
                Look = new(-14, 0, 0),
                Right = new(2.3f, 0.2f, -0.1f),
                Aim = new(0, 0, -30),
            }
        ).BothHands;
        Posture Shaken(float roll) => blast with { Look = blast.Look with { Z = roll } };
        return Begin(ready)
            .To(0.3f, inhale)
            .Raise(Cue.Left)
            .Strike(0.42f, blast)
            .Fire()
            .Raise(Cue.Keep)
            .To(0.54f, Shaken(12))
            .To(0.66f, Shaken(-12))
            .Raise(Cue.Dmg)
            .To(0.78f, Shaken(12))
            .To(0.9f, blast)
            .Finish(1.25f);
    }

    /// <summary>Vanishes and strikes from elsewhere. The first end cue starts the move and the second ends the skill.</summary>
    public static Motion Dash(Posture ready)
    {
        var coiled = ready.Crouched(0.3f) with
        {
            Lean = new(30, 40, 0),
            Right = new(1.8f, 0, -0.4f),
            Aim = new(80, 160, 0),
        };
        var through = ready.Lunging() with
        {
            Lean = new(38, -35, 0),
            Right = new(1.2f, 0.2f, 0.9f),
            Aim = new(90, -50, 0),
            Left = new(1.6f, -0.2f, -0.6f),
        };
        return Begin(ready)
            .To(0.3f, coiled)
            .Raise(Cue.Left)
            .Hold(0.4f)
            .Raise(Cue.End)
            .Fling(0.55f, through)
            .Fire()
            .Raise(Cue.Keep)
            .Hold(0.75f)
            .Raise(Cue.Dmg)
            .Hold(1)
            .Finish(1.35f);
    }

    /// <summary>Swells up and goes off; the end cue removes the unit.</summary>
    public static Motion Detonate(Posture ready) =>
        Begin(ready)
            .To(0.2f, ready.Crouched(0.3f))
            .Raise(Cue.Left)
            .Fling(0.42f, ready.Triumphant().Airborne(0.6f) with { Stretch = -0.4f, Hat = new(0, 0.6f, 0) })
            .Fire()
            .Raise(Cue.Keep, Cue.Dmg)
            .Hold(0.6f)
            .RaiseAt(0.52f, Cue.End);

    /// <summary>The same clip without its blow, for skills whose work is done when they are cast.</summary>
    public static Func<Posture, Motion> Harmless(Func<Posture, Motion> skill) => ready => skill(ready).Without(Cue.Dmg);

    private static Motion Begin(Posture ready) => new Motion(ready).RaiseAt(0.04f, Cue.Start);
}
