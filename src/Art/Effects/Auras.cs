using RacketRoad.Game.Battle.Views.Effects;
using static RacketRoad.Art.Effects.Particles;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Effects;

/// <summary>Effects that last until they are taken away: buffs, level halos and the boss's markers.</summary>
internal static class Auras
{
    private const int FirstHaloLevel = 2;

    private static readonly Color[] HaloColors = [Green, Teal, Sky, Blue, Purple, Pink, Orange, Gold];

    public static void Register(EffectCatalog effects)
    {
        effects.Add(
            "stun",
            () =>
                Extrude(Yellow, 0.14f, 0, Outlines.Star(0.42f, 0.19f))
                    .Turned(x: -35)
                    .At(0, 0, 0.85f)
                    .Around(3)
                    .Glowing(0.7f),
            new(0, 300, 0)
        );
        effects.Add(
            "taunt",
            Held(Shape.Burst, Red, 1.3f) with
            {
                Spin = 120,
            },
            Held(Shape.Plus, White, 0.6f) with
            {
                Angle = 45,
            }
        );
        effects.Add("silence", Held(Shape.Disc, Plum, 1.3f), Held(Shape.Plus, White, 0.9f) with { Angle = 45 });
        effects.Add("buff", Rising(Shape.Arrow, Gold, 4));
        effects.Add(
            "burning",
            Rising(Shape.Puff, Hot, 10, 1.1f) with
            {
                Offset = default,
                Scatter = new(0.4f),
                EndColor = Red,
                Growth = 0.25f,
            }
        );
        effects.Add("poisoned", Rising(Shape.Bubble, Venom, 5, 0.7f) with { Offset = default, Speed = 2.4f });
        effects.Add("shield", Held(Shape.Bubble, Sky.WithAlpha(0.75f), 3.6f) with { Additive = 0.3f });
        effects.Add(
            "warning_ring",
            GroundRing(Red, 6, 0.6f) with
            {
                Rate = 2.5f,
            },
            Held(Shape.Disc, Red.WithAlpha(0.3f), 12) with
            {
                Facing = ParticleFacing.Ground,
                Offset = new(0, 0.1f, 0),
            }
        );
        effects.Add("parachute_crate", Parachute, new(0, 40, 0));
        AddLaser(effects);
        foreach (var (index, color) in HaloColors.Index())
            effects.Add($"halo_{FirstHaloLevel + index}", Halo(color, rank: index));
    }

    /// <summary>A ring on the deck, to which higher levels add turning rays and then rising glints.</summary>
    private static ParticleRecipe[] Halo(Color color, int rank)
    {
        const int RaysFrom = 3;
        const int GlintsFrom = 5;
        var ring = Held(Shape.Ring, color, 4.1f) with
        {
            Facing = ParticleFacing.Ground,
            Offset = new(0, 0.12f, 0),
            Additive = 0.2f,
        };
        List<ParticleRecipe> layers = [ring with { Shape = Shape.Glow, Color = color.WithAlpha(0.7f) }, ring];
        if (rank >= RaysFrom)
            layers.Add(ring with { Shape = Shape.Rays, Spin = 50, Color = color.Lighter(0.4f) });
        if (rank >= GlintsFrom)
            layers.Add(
                Rising(Shape.Spark, color.Lighter(0.5f), rank - 2, 0.6f) with
                {
                    Scatter = new(1.8f, 0.2f, 1.8f),
                }
            );
        return [.. layers];
    }

    private static void AddLaser(EffectCatalog effects)
    {
        // The game stretches a beam to 0.77 of the distance to its target.
        const float Length = 1 / 0.77f;
        var mesh = new Lazy<Mesh>(() =>
            // A white-hot core between two crossed red blades, so it reads as light from any side.
            (
                Cylinder(White, 0.1f, Length, 6).AlongZ().Glowing()
                + Box(Red, 0.34f, 0.03f, Length).Glowing(0.8f)
                + Box(Red, 0.03f, 0.34f, Length).Glowing(0.8f)
                + Sphere(Pink, 0.2f, 6).At(0, 0, -Length / 2).Glowing()
            )
                .At(0, 0, Length / 2)
                .ToMesh()
        );
        effects.Add(
            "laser",
            root => root.Require<EffectView>().ParticalTrans = root.AddPart("Beam", mesh.Value, shadow: ShadowMode.None)
        );
    }

    private static Solid Parachute() =>
        Box(Wood, 2, 2, 2, 0.15f).At(0, 1, 0)
        + Many(8, i => Globe(i % 2 == 0 ? Red : White, 3, 16, 10, 90, 45).Turned(y: i * 45)).At(0, 5, 0)
        + Rod(Cream, 0.04f, new(0, 2, 0.8f), new(0, 5.5f, 2.9f), 3).Around(6);
}
