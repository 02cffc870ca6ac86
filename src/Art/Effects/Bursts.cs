/*
 * Registers short effects by name, each made of recipes from Particles that a with expression
 * adjusts; with makes a copy, so a change stays within its effect. A layer that has only a Burst
 * dies out after its Life, while one with a Rate goes on for its Duration or, where none is set,
 * for as long as the effect is held, as in muzzle_loop. Blast builds the layers of an explosion,
 * both for the blasts here and for those of the carriages in EnemyVehicles.
 */
using static RacketRoad.Art.Effects.Particles;
using static RacketRoad.Art.Modelling.Palette;

namespace RacketRoad.Art.Effects;

/// <summary>Effects that are over in a moment: hits, blasts and flourishes.</summary>
internal static class Bursts
{
    private static readonly Color[] Festive = [Gold, Pink, Sky, Lime, White];

    public static void Register(EffectCatalog effects)
    {
        effects.Add("muzzle", Flash(Flame, 1.5f, life: 0.1f), Flash(Hot, 0.9f, life: 0.08f));
        // A new flash comes every 1/14 second, about 0.071, and lives 0.07, so each goes out as
        // the next appears.
        effects.Add("muzzle_loop", Flash(Flame, 2.4f, life: 0.07f) with { Rate = 14 });
        effects.Add("spark", Flash(Hot, 1.2f, Shape.Spark), Sparks(Gold, 3, 11));
        effects.Add(
            "punch",
            Flash(Gold, 2.6f),
            Flash(White, 1.6f),
            Glitter(Yellow, 3, 9, Shape.Star) with
            {
                Life = 0.35f,
            }
        );
        effects.Add("slash", Flash(White, 3.4f, Shape.Slash, life: 0.22f) with { Spin = 420 }, Sparks(Sky, 4, 12));
        effects.Add("dark_burst", Flash(Purple, 2.4f), Sparks(Pink, 5, 12));
        effects.Add("blast_small", Blast(1.7f, puffs: 4));
        effects.Add("blast_big", [.. Blast(5, puffs: 9), GroundRing(Hot, 7), Debris(Charcoal, 8, 24)]);
        // TruckSoot makes the smoke thinner than Blast's default. The rubber pieces are discs, so
        // Debris's stretch of 1.8 is set back to 1 to keep them round.
        effects.Add(
            "car_blast",
            [
                .. Blast(7.5f, puffs: 13, soot: TruckSoot),
                GroundRing(Hot, 12),
                Debris(Wood, 14, 36) with
                {
                    Size = (0.6f, 1),
                    Stretch = 4,
                },
                Debris(Rubber, 4, 30) with
                {
                    Shape = Shape.Disc,
                    Size = (1.3f, 1.7f),
                    Stretch = 1,
                },
            ]
        );
        // Rising would go on for as long as the effect is held; the Duration stops it after 0.4
        // seconds, as the shorter ones do in poison_cloud and heal.
        effects.Add(
            "fire_splash",
            GroundRing(Flame, 2),
            Fireball(1.4f, 4),
            Rising(Shape.Puff, Flame, 12, 1.2f) with
            {
                Duration = 0.4f,
                EndColor = Red,
                Growth = 0.3f,
            }
        );
        effects.Add(
            "poison_cloud",
            Smoke(Venom, 2.2f, 5) with
            {
                Gravity = -2,
            },
            Rising(Shape.Bubble, Lime, 8) with
            {
                Duration = 0.3f,
            }
        );
        // Spread is counted from straight up, so 88 sends the dust out almost flat along the
        // ground.
        effects.Add(
            "shockwave",
            GroundRing(White, 4.5f),
            Smoke(Dust, 2.6f, 8) with
            {
                Spread = 88,
                Size = 1.1f,
            },
            Debris(Stone, 6, 16)
        );
        effects.Add("smoke_puff", Smoke(White, 2, 6));
        effects.Add("heal", GroundRing(Mending, 1.6f), Rising(Shape.Plus, Mending, 9, 0.9f) with { Duration = 0.3f });
        effects.Add(
            "merge",
            Shaft(Hot, 4, 10, 0.6f),
            GroundRing(Gold, 5, 0.5f),
            Flash(White, 7, Shape.Rays, 0.35f) with
            {
                Offset = new(0, 2, 0),
            },
            Glitter(White, 18, 22, Shape.Star) with
            {
                Palette = Festive,
                Spread = (10, 80),
                Gravity = 18,
            }
        );
        // The rings go on at 3 a second for 1.2 seconds, so three or four follow the first, and
        // the sparks rise for just as long.
        effects.Add(
            "hero_cast",
            Shaft(Gold, 4.5f, 12, 1),
            GroundRing(Gold, 4.5f, 0.6f) with
            {
                Rate = 3,
                Duration = 1.2f,
            },
            Rising(Shape.Spark, Hot, 14, 1.1f) with
            {
                Duration = 1.2f,
                Scatter = new(2, 0.5f, 2),
                Speed = (6, 10),
            }
        );
        effects.Add(
            "disco",
            Glitter(White, 6, 7, Shape.Star) with
            {
                Rate = 22,
                Duration = 0.8f,
                Palette = Festive,
                Scatter = new(5, 7, 1),
            },
            Flash(White.WithAlpha(0.5f), 7, Shape.Glow, 0.4f) with
            {
                Rate = 9,
                Duration = 1,
                Palette = Festive,
                Scatter = new(5, 8, 1),
                Additive = 0.9f,
            }
        );
        // The ring closes in to 0.8 of its size round a cross that keeps its own. Flash turns its
        // shape at random, so Angle 0 is needed to hold the cross upright.
        effects.Add(
            "command_mark",
            Flash(Gold, 2.4f, Shape.Ring, 0.9f) with
            {
                Growth = 0.8f,
            },
            Flash(Red, 1.4f, Shape.Plus, 0.9f) with
            {
                Growth = 1,
                Angle = 0,
            }
        );
        effects.Add("brake_light", Flash(Red, 3, Shape.Glow, 0.9f));
        // A wind of -18 in place of Slipstream's -7 makes this smoke stream back faster than other
        // smoke.
        effects.Add("tyre_smoke", Smoke(White, 1.2f, 1) with { Rate = 14, Duration = 0.5f, Wind = new(0, 0, -18) });
        // The sparks start 3 to 4 units out and the negative speed draws them in; with no drag
        // they cover 12 * 0.36, about 4.3 units, in their longest life. Neither layer has an end
        // of its own, so the effect lasts until it is taken away.
        effects.Add(
            "charge",
            Sparks(Pink, 2, 1) with
            {
                Rate = 30,
                Radius = (3, 4),
                Speed = -12,
                Drag = 0,
            },
            Held(Shape.Glow, Red, 4)
        );
    }

    /// <summary>
    /// How thick the smoke of a truck's blast hangs. A truck goes up beside the fighters, and on the camera's side of
    /// its wreck so that its body hides no fire; its smoke thins enough that the fight reads through it.
    /// </summary>
    private const float TruckSoot = 0.5f;

    /// <param name="soot">How thick its smoke is at first, from 0 to 1.</param>
    public static ParticleRecipe[] Blast(float radius, int puffs, float soot = 0.85f) =>
        [
            Smoke(Soot, radius, puffs) with
            {
                Delay = 0.08f,
                Color = Soot.WithAlpha(soot),
            },
            Fireball(radius, puffs),
            Flash(Hot, radius * 2.4f) with
            {
                Offset = new(0, radius * 0.4f, 0),
            },
            Sparks(Gold, puffs, radius * 8),
        ];
}
