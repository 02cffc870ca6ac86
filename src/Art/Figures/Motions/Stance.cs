/*
 * Pairs a resting posture with a battle posture and one or two functions that make an attack
 * motion out of a posture. A few shared base postures come first, each derived with `with` from an
 * earlier one, and the ready-made stances then override only what differs. Static initialisers run
 * from top to bottom, so whatever reads another posture or stance must stay below it. Moved above
 * its source, it would read an all-zero Posture without any error, or fail on a stance that is
 * still null.
 */
using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>A way of fighting: how the weapon is carried at ease, how it is held in battle, and how it strikes.</summary>
public sealed record Stance(Posture AtEase, Posture Ready, Func<Posture, Motion> Attack)
{
    private static readonly Posture Relaxed = Posture.Standing;
    /// <summary>
    /// For the Regular build this puts the hand about 0.54 from the shoulder, well short of the
    /// 0.85 arm, so Poser has slack to push the elbow outward.
    /// </summary>
    private static readonly Posture HandOnHip = Relaxed with { Left = new(1.05f, -0.62f, 0.12f) };
    /// <summary>
    /// Foot offsets are in figure space and are not mirrored as the left hand is, so both feet step
    /// outward here: +x for the right, -x for the left.
    /// </summary>
    private static readonly Posture Braced = Relaxed with
    {
        Hips = new(0, -0.06f, 0),
        RightFoot = new(0.08f, 0, -0.2f),
        LeftFoot = new(-0.06f, 0, 0.2f),
    };
    /// <summary>
    /// Grip only acts on a weapon that has a foregrip; without one the left hand stays where
    /// Relaxed puts it.
    /// </summary>
    private static readonly Posture SideOn = Braced with { Lean = new(2, 32, 0), Grip = 1 };
    private static readonly Posture AcrossChest = Relaxed with
    {
        Right = new(0.85f, -0.55f, 0.62f),
        Aim = new(-22, -66, 0),
        Grip = 1,
    };
    /// <summary>
    /// The left hand stays on the hip, here and in GunUp, because neither overrides Left.
    /// </summary>
    private static readonly Posture Aloft = HandOnHip with { Right = new(1.75f, -0.15f, 0.4f), Aim = new(-5, 0, -14) };
    private static readonly Posture GunUp = Aloft with { Right = new(2.05f, -0.25f, 0.3f), Aim = new(-55, 100, 0) };

    /// <summary>The second attack; by default the same as the first.</summary>
    public Func<Posture, Motion> Attack2 { get; init; } = Attack;

    /// <summary>
    /// The chest turns by -22 degrees but Aim stays zero: hand angles are not added to Lean, so the
    /// gun still points straight ahead.
    /// </summary>
    public static Stance Pistol { get; } =
        new(
            GunUp,
            Braced with
            {
                Lean = new(0, -22, 0),
                Right = new(1.25f, 0.05f, 0.8f),
                Left = HandOnHip.Left,
            },
            Attacks.Shot
        );

    public static Stance Rifle { get; } =
        new(AcrossChest, SideOn with { Right = new(0.45f, -0.2f, 0.6f), Look = new(-6, 0, -8) }, Attacks.Shot);

    public static Stance Automatic { get; } =
        new(AcrossChest, SideOn with { Right = new(0.55f, -0.48f, 0.62f) }, Attacks.Burst);

    public static Stance Hip { get; } = new(AcrossChest, Automatic.Ready, Attacks.Shot);

    /// <summary>
    /// A negative x angle tips upward, as it does for the raised chin in Posture.Standing.
    /// </summary>
    public static Stance Mortar { get; } = new(AcrossChest, Automatic.Ready with { Aim = new(-18, 0, 0) }, Attacks.Lob);

    /// <summary>
    /// Grip stays 0 in both postures, so the left hand goes to its own point even if the weapon has
    /// a foregrip.
    /// </summary>
    public static Stance Launcher { get; } =
        new(
            HandOnHip with
            {
                Right = new(1.75f, -0.25f, 0.35f),
                Aim = new(-48, 60, 0),
            },
            Braced with
            {
                Right = new(1.55f, -0.02f, 0.4f),
                Aim = new(-4, 0, 0),
                Left = new(0.6f, -0.3f, 0.7f),
                Look = new(-6, 0, 8),
            },
            Attacks.Shot
        );

    public static Stance Club { get; } =
        new(
            HandOnHip with
            {
                Right = new(1.6f, -0.35f, 0.5f),
                Aim = new(-22, 0, -26),
            },
            Braced with
            {
                Lean = new(6, 14, 0),
                Right = new(1.55f, -0.3f, 0.5f),
                Aim = new(18, 0, -20),
                Left = new(1.1f, -0.3f, 0.6f),
            },
            Attacks.Chop
        )
        {
            // Set after the constructor has run, so it replaces the default, which would have been
            // Chop again.
            Attack2 = Attacks.Slash,
        };

    /// <summary>
    /// `with` copies Attack2 as it stands and does not rerun its default, so both attacks are
    /// named; changing Attack alone would leave Slash in both.
    /// </summary>
    public static Stance Blade { get; } = Club with { Attack = Attacks.Slash, Attack2 = Attacks.Chop };

    /// <summary>Every cut of the blade sends something flying.</summary>
    public static Stance Duellist { get; } = new(Club.AtEase, Club.Ready, Attacks.Slash);

    /// <summary>
    /// Built with `new` instead of from Club by `with`, so that Attack2 defaults to Flick and
    /// Club's Slash is not carried over.
    /// </summary>
    public static Stance Flail { get; } = new(Club.AtEase, Club.Ready, Attacks.Flick);

    public static Stance Thrower { get; } =
        new(
            Aloft,
            Braced with
            {
                Lean = new(2, 18, 0),
                Right = new(1.7f, 0.05f, 0.2f),
                Left = new(1.1f, -0.3f, 0.6f),
            },
            Attacks.Throw
        );

    /// <summary>Something to throw in each hand.</summary>
    public static Stance Juggler { get; } =
        new(
            (Aloft with { Right = new(2.05f, -0.35f, 0.35f), Aim = new(-5, 0, -26) }).BothHands,
            (Braced with { Right = Aloft.Right, Aim = new(10, 0, -20) }).BothHands,
            Attacks.Flick
        );

    /// <summary>
    /// Ready and both Flick attacks come from Juggler. BothHands has to follow the `with`, since it
    /// copies Right and Aim as they are at that moment; the other way round, only the right hand
    /// would move.
    /// </summary>
    public static Stance TwinBlades { get; } =
        Juggler with
        {
            AtEase = (Relaxed with { Right = new(1.7f, -0.55f, 0.35f), Aim = new(30, 0, -48) }).BothHands,
        };

    public static Stance Tinkerer { get; } =
        new(Club.AtEase with { Left = new(1.3f, -0.35f, 0.6f) }, Club.Ready, Attacks.Conjure);

    /// <summary>
    /// Poser mirrors the left angle, so the Ready aim of (-30, -10, 0) becomes (-30, 10, 0) on the
    /// left and the fists turn symmetrically.
    /// </summary>
    public static Stance Fists { get; } =
        new(
            (Relaxed with { Right = new(1.45f, -0.55f, 0.4f), Aim = new(10, 0, 0) }).BothHands,
            (Braced with { Lean = new(8, 0, 0), Right = new(0.95f, -0.15f, 0.65f), Aim = new(-30, -10, 0) }).BothHands,
            Attacks.Punch
        )
        {
            Attack2 = Attacks.LeftPunch,
        };

    public static Stance Staff { get; } =
        new(
            Relaxed with
            {
                Right = new(1.75f, -0.35f, 0.4f),
                Aim = new(0, 0, -6),
            },
            Braced with
            {
                Right = new(1.6f, -0.3f, 0.55f),
                Aim = new(12, 0, -6),
                Left = new(1.1f, -0.2f, 0.65f),
            },
            Attacks.Conjure
        );

    public static Stance Cheer { get; } =
        new(
            Relaxed with
            {
                Lean = new(0, 0, 5),
                Right = new(2.3f, 0.05f, 0.3f),
                Left = new(1.9f, -0.6f, 0.2f),
            },
            (Braced with { Right = new(1.5f, -0.2f, 0.5f) }).BothHands,
            Attacks.Conjure
        );

    /// <summary>
    /// LeftAim is written as for a right hand, so 12 here turns the left hand by -12 degrees; in
    /// Ready it is back to zero.
    /// </summary>
    public static Stance Shield { get; } =
        new(
            Relaxed with
            {
                Right = GunUp.Right,
                Aim = GunUp.Aim,
                Left = new(1.05f, -0.6f, 0.6f),
                LeftAim = new(0, 12, 0),
            },
            Braced with
            {
                Lean = new(8, 8, 0),
                Right = new(1.35f, -0.15f, 0.6f),
                Left = new(0.55f, -0.45f, 0.85f),
            },
            Attacks.Shot
        );

    public static Stance Shamble { get; } =
        ShambleFrom(
            Braced with
            {
                Lean = new(14, 0, 6),
                Look = new(-12, 0, -16),
                Right = new(1.5f, 0.25f, 0.85f),
                Left = new(1.4f, 0, 0.85f),
                Aim = new(20, 0, 0),
            }
        );

    /// <summary>
    /// Takes the pose once and uses it twice, so at ease and ready cannot drift apart.
    /// </summary>
    private static Stance ShambleFrom(Posture pose) => new(pose, pose, Attacks.Maul) { Attack2 = Attacks.Punch };
}
