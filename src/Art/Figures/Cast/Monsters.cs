/*
 * Describes the undead and one summoned creature as Figure recipes. The zombies are properties
 * with fixed colours, since they belong to no side, and reading one builds a new Figure.
 * PumpkinBomb is a method because it wears its owner's Livery. Weapon.None marks the figures that
 * fight with their bodies.
 */
using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;
using static RacketRoad.Art.Figures.Wardrobe.Clothes;
using static RacketRoad.Art.Figures.Wardrobe.Faces;
using static RacketRoad.Art.Figures.Wardrobe.Tones;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Cast;

/// <summary>Zombies, and the things that heroes call up.</summary>
public static class Monsters
{
    /// <summary>
    /// Sleeves and stripes share Plum, and the tatters repeat the shirt's Cream so that they read
    /// as torn cloth.
    /// </summary>
    public static Figure Shambler =>
        new(
            Build.Regular,
            Ghoul,
            new Outfit(Cream, Charcoal)
            {
                Sleeves = Plum,
                Cuffs = null,
                Shoes = DarkWood,
            },
            Weapon.None,
            Stance.Shamble
        )
        {
            // The pink sphere is flattened to 0.6 in depth and set 0.02 into the skull, so it
            // bulges from the head without floating.
            Face =
                OddEyes + Gape + Hair.Tufts(Raven) + Sphere(Pink, 0.26f, 7).Scaled(1, 1, 0.6f).OnFace(-55, 52, -0.02f),
            Wears = [Stripes(Plum), Tatters(Cream)],
        };

    /// <summary>
    /// The darkened skin is written out again for the jaw below; alter both or the jaw will no
    /// longer match.
    /// </summary>
    public static Figure Bruiser =>
        new(
            Build.Hulk,
            Ghoul.Darker(0.15f),
            new Outfit(Stone, Crimson) { Shoes = DarkWood }.Sleeveless,
            Props.RoadSign,
            Stance.Club
        )
        {
            Size = Figure.Single,
            Face = OddEyes + Jaw(Ghoul.Darker(0.15f), Gape) + Cylinder(Steel, 0.1f, 0.3f, 6).AlongZ().OnFace(50, 48),
            Wears = [Collar(Rubber, 0.24f), Belt(Rust, Steel, size: 0.3f)],
        };

    /// <summary>
    /// The with expression copies the shambling stance and swaps its attack, leaving the one
    /// Shambler uses unchanged.
    /// </summary>
    public static Figure Spitter =>
        new(
            Build.Lanky,
            Ghoul.Lighter(0.25f),
            new Outfit(Rust, Olive) { Shoes = Ghoul }.Sleeveless,
            Weapon.None,
            Stance.Shamble with
            {
                Attack = Attacks.Spit,
            }
        )
        {
            // The swollen cheek at 44 degrees is mirrored to the other side, while the mouth ring
            // sits at 0 and needs no twin.
            Face =
                OddEyes
                + Sphere(Lime, 0.33f, 8).OnFace(44, -28, -0.03f).Mirrored()
                + Torus(Forest, 0.09f, 0.055f, 6).AlongZ().OnFace(0, -27, 0.06f),
            Wears = [Tatters(Rust), Pack(Sphere(Lime, 0.42f, 8).Glowing(0.3f).At(0, 0.1f, -0.15f))],
        };

    public static Figure PumpkinBomb(Livery side) =>
        new(
            Build.Imp,
            Forest,
            new Outfit(Forest, Forest) { Gloves = side.Main, Shoes = side.Main },
            Weapon.None,
            Stance.Fists
        )
        {
            // The pumpkin takes Skull.Radius, so it is as large as an ordinary head. The fuse
            // starts at y 0.6, inside the stub that spans 0.47 to 0.69, and the flame sits at the
            // fuse's far end; move those two points together.
            Head = Props.Pumpkin(Skull.Radius, Yellow),
            Hat =
                Cylinder(side.Main, 0.24f, 0.22f, 8).At(0, 0.58f, 0)
                + Rod(Cream, 0.045f, new(0, 0.6f, 0), new(0.14f, 1, 0), 4)
                + Props.Flame(0.14f).At(0.14f, 1, 0),
            Skill = Skills.Detonate,
        };
}
