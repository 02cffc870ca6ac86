/*
 * Fills an EffectCatalog with the shapes that weapons throw or fire. Register is the single entry
 * point: it adds one entry per name, pairing a mesh factory, or in one case a held sprite layer,
 * with an optional spin vector and optional trail layers. Meshes are passed as lambdas or method
 * groups, so Register itself builds no geometry. Streak makes the glowing darts and Missile the
 * one larger model. Parts modelled upright along y go through AlongZ to point down the line of
 * flight.
 */
using static RacketRoad.Art.Effects.Particles;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Effects;

/// <summary>What flies from a weapon, nose along +z. Hundreds are in the air at once, so most are one small mesh.</summary>
internal static class Projectiles
{
    /// <summary>
    /// The turn is about x, which lies across the line of flight, so the body goes end over end;
    /// Whirling turns about y and spins it flat.
    /// </summary>
    private static readonly Vector3 Tumbling = new(620, 0, 0);
    private static readonly Vector3 Whirling = new(0, 1300, 0);

    public static void Register(EffectCatalog effects)
    {
        // With radius 0.16 and length 2.6, Streak puts the point at z 0.16, the widest ring at
        // -0.16 and the tail tip at -2.6; the fade to Flame runs from -0.52 to -2.08.
        effects.Add("tracer", () => Streak(Yellow, Flame, 0.16f, 2.6f));
        effects.Add("tracer_heavy", () => Streak(White, Sky, 0.22f, 6));
        // For i of 0, 1 and 2 the turn is -16, 0 and 16 degrees and the lift 0, 0.3 and 0. Moving
        // each streak forward before turning it makes them fan out from a shared point.
        effects.Add(
            "pellets",
            () => Many(3, i => Streak(Yellow, Flame, 0.13f, 1.4f).At(0, i % 2 * 0.3f, 1.6f).Turned(y: (i - 1) * 16))
        );
        effects.Add("ray_bolt", () => Streak(White, Teal, 0.3f, 2.2f));
        effects.Add("heal_dart", () => Streak(White, Mending, 0.24f, 1.8f), layers: Trail(Shape.Plus, Mending, 0.6f));
        effects.Add("dark_dart", () => Streak(Pink, Plum, 0.3f, 2.4f), layers: Trail(Shape.Puff, Plum, 0.9f));
        effects.Add(
            "throwing_star",
            () => Extrude(Chrome, 0.1f, 0, Outlines.Star(0.75f, 0.22f, 4)).AlongZ().Glowing(0.4f),
            Whirling
        );
        // The four boxes share one centre and grow thicker as they shrink, 0.05, 0.07, 0.09 and
        // 0.1, so each inner colour stands proud on both faces of the card. With equal thicknesses
        // the faces would coincide and flicker.
        effects.Add(
            "playing_card",
            () =>
                Box(White, 0.8f, 0.05f, 1.15f, bevel: 0.04f).Glowing(0.5f)
                + Box(Red, 0.62f, 0.07f, 0.97f).Glowing(0.3f)
                + Box(Gold, 0.34f, 0.09f, 0.34f).Turned(y: 45).Scaled(1, 1, 1.4f)
                + Box(White, 0.16f, 0.1f, 0.16f).Turned(y: 45).Scaled(1, 1, 1.4f),
            Whirling,
            Trail(Shape.Spark, Gold, 0.7f)
        );
        effects.Add("iron_ball", () => Sphere(Charcoal, 0.8f, 8), layers: Trail(Shape.Puff, Dust, 0.8f));
        effects.Add("shell", () => Sphere(Black, 0.5f, 8).Scaled(1, 1, 1.5f), layers: Trail(Shape.Cloud, Dust, 1));
        effects.Add("venom_bolt", () => Sphere(Venom, 0.45f, 6).Glowing(0.6f), layers: Trail(Shape.Disc, Venom, 0.6f));
        effects.Add("sparkle_ball", Held(Shape.Star, Pink, 1.1f) with { Spin = 500 }, Trail(Shape.Spark, Yellow, 0.8f));
        effects.Add(
            "cash",
            () => Box(Green, 1.3f, 0.3f, 0.7f).Glowing(0.3f) + Box(Cream, 0.3f, 0.34f, 0.74f),
            Tumbling,
            Trail(Shape.Square, Green, 0.6f)
        );
        // The five rings start at z -0.9 and step back by 0.4, so the last lies at -2.5. No spin
        // is given, which keeps the spring behind the glove.
        effects.Add(
            "spring_glove",
            () =>
                Sphere(Red, 0.8f, 8) + Torus(Chrome, 0.35f, 0.08f, 6).AlongZ().Repeated(5, 0, 0, -0.4f).At(0, 0, -0.9f)
        );
        // Each pair is a radius and a height. The profile starts and ends at radius 0, which
        // closes the base and the mouth.
        effects.Add(
            "bottle",
            () => Lathe(Forest, 6, (0, -0.5f), (0.28f, -0.5f), (0.28f, 0.1f), (0.1f, 0.35f), (0.1f, 0.6f), (0, 0.6f)),
            Tumbling,
            Trail(Shape.Puff, Flame, 0.9f)
        );
        effects.Add(
            "grenade",
            () => Sphere(Olive, 0.42f, 6).Scaled(1, 1.2f, 1) + Box(Steel, 0.2f, 0.3f, 0.2f).At(0, 0.55f, 0),
            Tumbling,
            Trail(Shape.Puff, Dust, 0.45f)
        );
        effects.Add("gas_canister", () => Cylinder(Yellow, 0.3f, 0.9f, 6), Tumbling, Trail(Shape.Cloud, Venom, 0.9f));
        effects.Add(
            "dice",
            () => Vehicles.Fittings.Die().Scaled(1.2f),
            new(420, 300, 0),
            Trail(Shape.Spark, Yellow, 1)
        );
        // The spin is about z alone, so the missile rolls with its nose held forward. Both offsets
        // lie behind the hull's rear end at -1.5 and must move with it if its length changes.
        effects.Add(
            "missile",
            Missile,
            new(0, 0, 400),
            Trail(Shape.Cloud, Dust, 1.8f, rate: 50) with
            {
                Life = 0.6f,
                Offset = new(0, 0, -2.6f),
            },
            Held(Shape.Burst, Flame, 2.4f) with
            {
                Offset = new(0, 0, -2.4f),
                Spin = 900,
            }
        );
    }

    /// <summary>A glowing teardrop, brightest at the nose.</summary>
    private static Solid Streak(Color nose, Color tail, float radius, float length) =>
        Lathe(nose, 4, (0, -length), (radius, -radius), (0, radius))
            .Faded(tail, -length * 0.2f, -length * 0.8f)
            .AlongZ()
            .Glowing();

    /// <summary>
    /// Modelled upright and laid along z once at the end. The cylinder spans -1.5 to 1.5 and the
    /// cone, 1.2 high and centred at 2.1, spans 1.5 to 2.7, so they meet exactly.
    /// </summary>
    private static Solid Missile() =>
        (
            Cylinder(White, 0.55f, 3, 8)
            + Cone(Red, 0.55f, 1.2f, 8).At(0, 2.1f, 0)
            + Extrude(Red, 0.12f, 0, (0.4f, -1.5f), (1.3f, -1.9f), (0.4f, -0.2f)).Around(4)
        ).AlongZ();
}
