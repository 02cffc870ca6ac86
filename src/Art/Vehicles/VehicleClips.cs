/*
 * Builds the animation controllers of a vehicle in code. One looping controller per axle count
 * sways the body and spins the wheels, while a single other one plays the reactions to triggers,
 * the drop, the flag and the two wrecks. The first moves only Body and the axles, the second only
 * Chassis and Flag, so neither overwrites the other's pose. All are built once, when the class is
 * first used, and handed out shared.
 */
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Art.Vehicles;

/// <summary>How vehicles move: always rolling, and lurching, dropping or blowing up when the game says so.</summary>
internal static class VehicleClips
{
    public const string Chassis = "Chassis";
    public const string Body = "Body";
    public const string Flag = "Flag";

    private const string Idle = "Idle";
    private const int MaxAxles = 6;

    /// <summary>
    /// The index is the number of axles, from 0 to 6, hence the + 1; a higher count throws in
    /// Rolling.
    /// </summary>
    private static readonly AnimatorController[] RollingByAxles = [.. Enumerable.Range(0, MaxAxles + 1).Select(Roll)];

    public static AnimatorController Driving { get; } = Drive();

    public static string Axle(int index) => $"Axle{index}";

    public static AnimatorController Rolling(int axles) => RollingByAxles[axles];

    private static AnimatorController Roll(int axles)
    {
        const float Length = 1.2f;
        // Each track ends on the values it began with, so the loop has no visible jump.
        var clip = new AnimationClip("Roll", Length, loop: true)
            .Move(
                Body,
                (0, 0, 0, 0),
                (0.2f, 0, -0.07f, 0),
                (0.45f, 0, 0, 0),
                (0.7f, 0, -0.1f, 0),
                (0.9f, 0, -0.02f, 0),
                (Length, 0, 0, 0)
            )
            .Turn(Body, (0, 0, 0, 0), (0.35f, 0, 0, 0.45f), (0.85f, 0, 0, -0.45f), (Length, 0, 0, 0));
        // 1080 degrees is three whole turns, so a wheel ends the loop as it began it. Linear
        // easing keeps the speed even across the seam, at 900 degrees a second.
        for (var i = 0; i < axles; i++)
            clip.Drive(
                Axle(i),
                (axle, angle) => axle.LocalEulerAngles = new(angle, 0, 0),
                (0, 0),
                (Length, 1080, Ease.Linear)
            );
        return new AnimatorController(clip);
    }

    private static AnimatorController Drive()
    {
        AnimationClip[] triggered =
        [
            Lurch("toRun", pitch: -2.5f),
            Lurch("fillFront", pitch: -2),
            Lurch("fillBack", pitch: 2),
            Lurch("fillRight", roll: 4),
            Lurch("castFront", pitch: -5),
            Lurch("castBack", pitch: 4),
            Lurch("skill1", pitch: -9),
            Lurch("Shake_Small", roll: 2.5f),
        ];
        var fall = new AnimationClip("Car_Fall", 0.4f).Move(
            Chassis,
            (0, 0, 1, 0),
            (0.12f, 0, -0.3f, 0, Ease.InQuad),
            (0.25f, 0, 0.15f, 0),
            (0.4f, 0, 0, 0)
        );
        var surrender = new AnimationClip("Boxcar_Flagup", 0.6f)
            .Show(Flag, 0)
            .Scale(Flag, (0, 1, 0, 1), (0.5f, 1, 1, 1, Ease.OutBack));
        // Only the fall and the lurches are given a way back to Idle. A wreck ends at scale zero,
        // so returning from it has no use.
        var controller = new AnimatorController([
            new AnimationClip(Idle, 1, loop: true),
            fall,
            surrender,
            Wreck("Pose2Boom", new(-25, 50, 200)),
            Wreck("Pose3Boom", new(-170, -25, -30)),
            .. triggered,
        ]);
        // A clip's name is also its trigger's name, so renaming one changes what the game must
        // fire.
        foreach (var clip in triggered)
            controller.Transition(Idle, clip.Name, Condition.Trigger(clip.Name)).AtEnd(clip.Name, Idle);
        return controller.AtEnd(fall.Name, Idle);
    }

    /// <summary>
    /// Swings to the full angle, rebounds past rest by 30% of the pitch or half the roll, then
    /// settles. A pitch of -9 goes to 2.7 at 0.4 s; a roll of 4 goes to -2.
    /// </summary>
    private static AnimationClip Lurch(string name, float pitch = 0, float roll = 0) =>
        new AnimationClip(name, 0.6f).Turn(
            Chassis,
            (0, 0, 0, 0),
            (0.15f, pitch, 0, roll),
            (0.4f, -pitch * 0.3f, 0, -roll * 0.5f),
            (0.6f, 0, 0, 0)
        );

    /// <summary>A swerve, the blast, and a tumble back down the road.</summary>
    private static AnimationClip Wreck(string name, Vector3 tumble) =>
        new AnimationClip(name, 1.5f)
            .Move(
                Chassis,
                (0, 0, 0, 0),
                (0.35f, 0, 0, -9, Ease.InQuad),
                (0.85f, -3, 12, -26, Ease.OutQuad),
                (1.5f, -6, 2, -70, Ease.InQuad)
            )
            .Turn(Chassis, (0, 0, 0, 0), (0.18f, 0, 7, 3), (0.35f, 0, -9, -4), (1.5f, tumble, Ease.Linear))
            .Scale(Chassis, (1.2f, 1, 1, 1), (1.5f, 0, 0, 0))
            .Event(0.35f, AnimationHandler.AnimationDmg)
            .Event(0.4f, AnimationHandler.AnimationEff)
            .Event(1.5f, AnimationHandler.AnimationEnd);
}
