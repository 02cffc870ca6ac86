/*
 * Makes the helicopter from two shared meshes, a fuselage and a rotor, and an animation that spins
 * the rotor. Create returns a new node tree each time but reuses the meshes and the controller.
 * The origin lies in the middle of the hull, not on the ground: the skids are at y -2.5.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Vehicles;

/// <summary>The gang's air support.</summary>
internal static class Helicopter
{
    private static readonly Lazy<Mesh> Fuselage = new(() =>
        (
            Sphere(Blue, 2).Scaled(1, 0.95f, 1.6f)
            + Sphere(Glass, 1.6f).Scaled(1, 0.9f, 1.1f).At(0, 0.3f, 1.7f)
            + Tube(White, 8, (0, 0.3f, -2, 1), (0, 0.9f, -7.4f, 0.35f))
            + Profile(Blue, 0.25f, 0.08f, (-6.4f, 0.7f), (-7.6f, 0.3f), (-8.3f, 2.8f), (-7.5f, 2.8f))
            + Cylinder(Charcoal, 0.35f, 1.2f, 8).At(0, 2.2f, 0)
            + (
                Tube(Charcoal, 6, (0, 0, -2, 0.16f), (0, 0, 2, 0.16f), (0, 0.5f, 2.8f, 0.16f))
                + Rod(Charcoal, 0.12f, default, new(-0.6f, 1.2f, 0))
            )
                .At(1.6f, -2.5f, 0)
                .Mirrored()
            + (Cylinder(White, 0.42f, 2.2f, 8) + Cone(Red, 0.42f, 0.9f, 8).At(0, 1.55f, 0))
                .AlongZ()
                .At(2.3f, -0.7f, 0)
                .Mirrored()
        ).ToMesh()
    );

    private static readonly Lazy<Mesh> Rotor = (
        Box(Charcoal, 0.6f, 0.1f, 5).At(0, 0, 2.5f) + Box(Gold, 0.62f, 0.12f, 0.8f).At(0, 0, 5.3f)
    )
        .Around(4)
        .ToSharedMesh();

    /// <summary>
    /// The clip finds its part by name, so Create must add the rotor under nameof(Rotor). One
    /// linear turn from 0 to 360 ends in the pose it began with, so the loop shows no jump or
    /// change of speed.
    /// </summary>
    private static readonly AnimatorController Flying = new(
        new AnimationClip("Fly", 0.45f, loop: true).Drive(
            nameof(Rotor),
            (rotor, angle) => rotor.LocalEulerAngles = new(0, angle, 0),
            (0, 0),
            (0.45f, 360, Ease.Linear)
        )
    );

    public static Node Create()
    {
        var root = new Node(nameof(Helicopter));
        root.AddPart(nameof(Fuselage), Fuselage.Value);
        root.AddPart(nameof(Rotor), Rotor.Value, new Vector3(0, 2.8f, 0));
        root.Add(new Animator { Controller = Flying });
        root.Add<Game.Battle.Views.View>();
        return root;
    }
}
