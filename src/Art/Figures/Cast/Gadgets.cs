/*
 * Builds animated unit models that have no human skeleton. Solid properties describe the shapes,
 * and lazy static fields turn them into meshes and animator controllers on first use. Drone, Cargo
 * and Unseen then assemble a new UnitModel per call around those shared assets. Clips address
 * model parts by name, so the names given to AddPart and those in the clip tracks must stay the
 * same. Cargo and Unseen share one controller.
 */
using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Units;
using static RacketRoad.Art.Figures.Units.UnitStates;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Cast;

/// <summary>The units that are not people: the drone, the train's strongboxes and the boss tank's unseen weak spots.</summary>
public static class Gadgets
{
    private const string Hull = "Hull";
    private const float HoverHeight = 3;
    /// <summary>
    /// Sets both the arm ends in DroneHull and the rotor positions in Drone, so blades and motors
    /// move together.
    /// </summary>
    private const float RotorReach = 0.95f;
    /// <summary>
    /// The corner arithmetic in Drone fits four rotors: an index of 4 would give a z factor of 3,
    /// far outside the square.
    /// </summary>
    private const int RotorCount = 4;
    /// <summary>
    /// Also the centre height of the banknote bundle. The box top is at 1.1 + 0.9 = 2.0 and the
    /// bundle spans 1.99 to 2.21, so it rests on the lid.
    /// </summary>
    private const float StrongboxHeight = 2.1f;

    /// <summary>
    /// Modelled around its own centre; Drone lifts it to HoverHeight. One arm with its motor is
    /// built at a corner and Around copies it to the others.
    /// </summary>
    public static Solid DroneHull =>
        Sphere(Yellow, 0.62f).Scaled(1, 0.75f, 1.15f)
        + (Cylinder(Charcoal, 0.3f, 0.2f, 10).AlongZ() + Disc(Sky, 0.21f).At(0, 0, 0.105f).Glowing()).At(
            0,
            0.05f,
            0.64f
        )
        + (
            Rod(Gunmetal, 0.08f, default, new(RotorReach, 0.15f, RotorReach))
            + Cylinder(Orange, 0.17f, 0.34f, 8).At(RotorReach, 0.2f, RotorReach)
        ).Around(RotorCount)
        + Rod(Steel, 0.11f, new(0, -0.52f, -0.1f), new(0, -0.52f, 1.1f))
        + Rod(Steel, 0.025f, new(0, 0.4f, -0.3f), new(0, 1, -0.5f), 4)
        + Sphere(Red, 0.09f, 6).At(0, 1, -0.5f).Glowing();

    /// <summary>
    /// Modelled from the ground up: the feet span y 0 to 0.24 and the box starts at 0.2, so the
    /// feet overlap it slightly.
    /// </summary>
    public static Solid Strongbox =>
        Box(Forest, 1.9f, 1.8f, 1.7f, 0.16f).At(0, 1.1f, 0)
        + Box(Brass, 0.24f, 1.88f, 1.78f, 0.05f).At(0.72f, 1.1f, 0).Mirrored()
        + Box(Charcoal, 0.4f, 0.24f, 0.4f).At(0.65f, 0.12f, 0.6f).Around(4)
        + (Torus(Gold, 0.36f, 0.06f) + Box(Gold, 0.95f, 0.09f, 0.09f).Around(3) + Sphere(Chrome, 0.15f, 8))
            .AlongZ()
            .At(0, 1.1f, 0.98f)
        + (Box(Green, 0.85f, 0.22f, 0.45f, 0.04f) + Box(Cream, 0.2f, 0.24f, 0.47f))
            .Turned(y: 25)
            .At(0, StrongboxHeight, 0);

    /// <summary>
    /// Drones share this one mesh, so a change made to it would show on all of them.
    /// </summary>
    private static readonly Lazy<Mesh> DroneMesh = DroneHull.ToSharedMesh();
    private static readonly Lazy<Mesh> RotorMesh = Box(Chrome, 1.25f, 0.04f, 0.18f).ToSharedMesh();
    private static readonly Lazy<Mesh> StrongboxMesh = Strongbox.ToSharedMesh();

    /// <summary>
    /// The skill is the ordinary shot with a Start cue added at time 0.
    /// </summary>
    private static readonly Lazy<AnimatorController> DroneStates = new(() =>
        Fighter(Hover(Idle), Hover(Battle), Shoot(Attack1), Shoot(Attack2), Shoot(Skill1).Raise(0, Cue.Start))
    );

    /// <summary>
    /// The death squashes the box, stretches it, then shrinks it to a hundredth by 0.42; End
    /// follows at 0.45, once it has all but vanished.
    /// </summary>
    private static readonly Lazy<AnimatorController> CargoStates = new(() =>
        Fighter(
            new AnimationClip(Idle, 1, loop: true),
            new AnimationClip(Battle, 1, loop: true),
            new AnimationClip(Die, 0.5f)
                .Scale(Hull, (0, 1), (0.12f, 1.3f, 0.7f, 1.3f), (0.25f, 0.9f, 1.4f, 0.9f), (0.42f, 0.01f))
                .Raise(0.45f, Cue.End)
        )
    );

    public static UnitModel Drone()
    {
        var unit = new UnitModel(nameof(Drone), HoverHeight);
        var hull = unit.Model.AddPart(Hull, DroneMesh.Value, new Vector3(0, HoverHeight, 0));
        // Indices 0 to 3 give x and z signs of (-1, -1), (1, -1), (-1, 1) and (1, 1). The height
        // is multiplied too: 0.42 * 0.95 is about 0.4, just above the motor tops at 0.37.
        for (var i = 0; i < RotorCount; i++)
            hull.AddPart(
                $"Rotor{i}",
                RotorMesh.Value,
                new Vector3(i % 2 * 2 - 1, 0.42f, i / 2 * 2 - 1) * RotorReach,
                ShadowMode.None
            );
        // This is the front end of the barrel rod in DroneHull; move both together or shots will
        // start away from the gun.
        var muzzle = new Vector3(0, -0.52f, 1.1f);
        return unit.Attach(AttachPoint.Chest, hull, Vector3.Zero)
            .Attach(AttachPoint.Muzzle, hull, muzzle)
            .Attach(AttachPoint.RightHand, hull, muzzle)
            .Animated(DroneStates.Value);
    }

    public static UnitModel Cargo()
    {
        var unit = new UnitModel(nameof(Cargo), StrongboxHeight);
        unit.Model.AddPart(Hull, StrongboxMesh.Value);
        return unit.Animated(CargoStates.Value);
    }

    /// <summary>Nothing to see, only places to hit.</summary>
    public static UnitModel Unseen() => new UnitModel(nameof(Unseen), height: 2).Animated(CargoStates.Value);

    /// <summary>
    /// The first and last keys are equal, so the bob loops without a jump.
    /// </summary>
    private static AnimationClip Hover(string name) =>
        Whirring(new AnimationClip(name, 1, loop: true)).Move(Hull, (0, 0, 0, 0), (0.5f, 0, 0.3f, 0), (1, 0, 0, 0));

    /// <summary>
    /// The hull tips one way until 0.3, then snaps back by 0.4 with a kick of half a unit to the
    /// rear. The effect cue falls at the start of the snap, damage at 0.45, and End when the hull
    /// is level again.
    /// </summary>
    private static AnimationClip Shoot(string name) =>
        Whirring(new AnimationClip(name, 1))
            .Turn(Hull, (0, 0, 0, 0), (0.3f, 18, 0, 0), (0.4f, -20, 0, 0), (0.9f, 0, 0, 0))
            .Move(Hull, (0.3f, 0, 0, 0), (0.4f, 0, 0.15f, -0.5f), (0.9f, 0, 0, 0))
            .Raise(0.3f, Cue.Right, Cue.Eff)
            .Raise(0.45f, Cue.Dmg)
            .Raise(0.9f, Cue.End);

    /// <summary>
    /// Adds rotor tracks to the clip it is given and returns that same clip. The 1800 degrees are
    /// five whole turns, so the end angle matches the start and the loop is seamless; linear easing
    /// keeps the speed even. Keys run from 0 to 1, so clips should last one second.
    /// </summary>
    private static AnimationClip Whirring(AnimationClip clip)
    {
        for (var i = 0; i < RotorCount; i++)
            clip.Turn($"Rotor{i}", (0, 0, i * 50, 0), (1, 0, i * 50 + 1800, 0, Ease.Linear));
        return clip;
    }
}
