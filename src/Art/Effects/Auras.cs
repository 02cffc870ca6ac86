using RacketRoad.Art.Convoy;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;
using static RacketRoad.Art.Effects.Particles;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Effects;

/// <summary>Effects that last until they are taken away: buffs, level halos and the boss's markers.</summary>
internal static class Auras
{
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
        for (var level = LevelColors.FirstHalo; level <= ConstValue.SoldierMaxLevel; level++)
            AddHalo(effects, level);
    }

    /// <summary>
    /// The slot's floor in the colour of its level inside a bright border, doubled from level 5, with glints rising
    /// from level 7. It keeps within the slot's own mat, so that the halos of neighbours never run together.
    /// </summary>
    private static void AddHalo(EffectCatalog effects, int level)
    {
        const int DoubledFrom = 5;
        const int GlintsFrom = 7;
        const float Line = 0.26f;
        var color = LevelColors.Of(level);
        var size = BoardMarks.SlotMat;
        // Opaque, and in one mesh with its border: a lone tile this small on screen would be simplified away.
        var mesh = new Lazy<Mesh>(() =>
        {
            var floor = Tile(Color.Lerp(BoardMarks.Mat, color, 0.42f), size.X, size.Y);
            var frame = Frame(color, size, Line).Glowing();
            if (level >= DoubledFrom)
                frame += Frame(color.Lighter(0.45f), size - new Vector2(Line * 3), Line / 2).Glowing();
            return (floor + frame.At(0, 0.02f, 0)).ToMesh();
        });
        effects.Add(
            $"halo_{level}",
            root =>
            {
                root.AddPart("Floor", mesh.Value, Vec.Up * 0.1f, ShadowMode.None);
                if (level >= GlintsFrom)
                    root.AddParticles(
                        Rising(Shape.Spark, color.Lighter(0.5f), level - 4, 0.6f) with
                        {
                            Scatter = new(size.X / 2, 0.2f, size.Y / 2),
                        }
                    );
            }
        );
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
