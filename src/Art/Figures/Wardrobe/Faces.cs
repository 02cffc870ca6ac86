/*
 * Builds eyes, noses, mouths and face coverings as Solids placed about the head. Flat parts are
 * drawn round their own origin and then carried to the skull by OnFace; their lift sets how far
 * they stand off it, and so which layer covers which. Paired features are made for one side and
 * doubled by Mirrored, so an asymmetrical piece must be added after that call or use Flipped. Eye,
 * Brow and Lens are the shared parts, already placed or layered for their callers.
 */
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Eyes, noses, mouths and what is worn over them.</summary>
public static class Faces
{
    private const float EyeApart = 22;
    private const float EyeUp = 1;
    /// <summary>
    /// Jaw also turns the mouth it is given by this same -29 about x, bringing it level before
    /// lowering it. A change here therefore moves the mouths on the face and alters the tilt of any
    /// set on a jaw.
    /// </summary>
    private const float MouthUp = -29;
    private static readonly Color Maw = Color.Hex(0x5A1F28);

    /// <summary>Eyes under brows. A positive <paramref name="scowl"/> is angry, a negative one worried.</summary>
    public static Solid Eyes(Color brows, float scowl = 16, float lift = 0.015f) =>
        Eye(0.135f, lift).Mirrored() + Brow(brows, scowl, lift).Mirrored();

    /// <summary>
    /// The lashes' lift of 0.035 must clear the eye, whose highlight lies at 0.015 + 0.014 = 0.029.
    /// Their outer point at 0.25 reaches well past the eye's radius of 0.145, which gives the
    /// flick. The whole group is mirrored at once, so brow and cheek come in pairs too.
    /// </summary>
    public static Solid Lashes(Color brows) =>
        (
            Eye(0.145f, 0.015f)
            + Flat(
                    Ink,
                    (-0.15f, 0.07f),
                    (-0.06f, 0.18f),
                    (0.1f, 0.18f),
                    (0.25f, 0.17f),
                    (0.15f, 0.04f),
                    (0.07f, 0.12f),
                    (-0.05f, 0.12f)
                )
                .OnFace(EyeApart, EyeUp, 0.035f)
            + Panel(brows, 0.22f, 0.04f).Turned(z: 10).OnFace(EyeApart, 23).Fine()
            + Disc(Pink.Lighter(0.15f), 0.075f, 8).Scaled(1.3f, 0.8f, 1).OnFace(37, -19, 0.005f).Fine()
        ).Mirrored();

    /// <summary>One eye wide and one half shut.</summary>
    public static Solid OddEyes =>
        Eye(0.18f, 0.02f, pupil: 0.28f)
        + (Eye(0.105f, 0.015f, pupil: 0.4f) + Brow(Forest, 12, 0.015f).At(0, -0.04f, 0)).Flipped();

    /// <summary>
    /// The outer corner is the highest, at 0.11 against 0.02 at the inner, so the mirrored pair
    /// slants down towards the nose. Worn under a covering, the eyes need a lift greater than that
    /// covering's.
    /// </summary>
    public static Solid GlowingEyes(Color color, float lift = 0.03f) =>
        Flat(color, (-0.14f, -0.06f), (0.08f, -0.08f), (0.17f, 0.11f), (-0.12f, 0.02f))
            .Glowing()
            .OnFace(EyeApart, EyeUp, lift)
            .Mirrored();

    /// <summary>
    /// The skin is drawn 22% towards Rust so that the nose stands out from the face round it.
    /// </summary>
    public static Solid Nose(Color skin, float size = 0.11f) =>
        Sphere(Color.Lerp(skin, Rust, 0.22f), size, 6).Scaled(1.1f, 0.9f, 1).OnFace(0, -12, 0).Fine();

    /// <summary>
    /// Lopsided on purpose of shape: one corner is at 0.02 and the other at 0.08, so mirroring it
    /// would lose the smirk.
    /// </summary>
    public static Solid Smirk =>
        Flat(Maw, (-0.15f, 0.02f), (-0.03f, -0.04f), (0.11f, -0.02f), (0.19f, 0.08f), (0.08f, 0.03f), (-0.03f, 0.01f))
            .OnFace(0, MouthUp);

    public static Solid Frown =>
        Flat(Maw, (-0.16f, -0.05f), (-0.07f, 0.03f), (0.07f, 0.03f), (0.16f, -0.05f), (0, -0.02f)).OnFace(0, MouthUp);

    /// <summary>
    /// The teeth lie 0.02 in front of the dark mouth and stop inside its outline: 0.19 against 0.22
    /// wide, and down to -0.02 against -0.11. That leaves a dark rim and an open lower half.
    /// </summary>
    public static Solid Grin =>
        Flat(Maw, (-0.22f, 0.07f), (-0.15f, -0.06f), (0, -0.11f), (0.15f, -0.06f), (0.22f, 0.07f))
            .OnFace(0, MouthUp - 2)
        + Flat(White, (-0.19f, 0.055f), (-0.14f, -0.02f), (0.14f, -0.02f), (0.19f, 0.055f))
            .OnFace(0, MouthUp - 2, 0.02f);

    /// <summary>
    /// The dip to 0.025 between two peaks at 0.05 makes the bow of the upper lip.
    /// </summary>
    public static Solid Lips(Color color) =>
        Flat(
                color,
                (-0.15f, 0.04f),
                (-0.07f, -0.06f),
                (0.07f, -0.06f),
                (0.15f, 0.04f),
                (0.04f, 0.05f),
                (0, 0.025f),
                (-0.04f, 0.05f)
            )
            .OnFace(0, MouthUp);

    /// <summary>
    /// One tooth hangs from above and one stands below, off centre; both need the 0.02 lift to show
    /// against the disc.
    /// </summary>
    public static Solid Gape =>
        Disc(Maw, 0.15f, 8).Scaled(1.5f, 0.9f, 1).Turned(z: 10).OnFace(0, MouthUp - 3)
        + (Panel(Cream, 0.08f, 0.1f).At(-0.08f, 0.07f, 0) + Panel(Cream, 0.08f, 0.11f).At(0.09f, -0.05f, 0)).OnFace(
            0,
            MouthUp - 3,
            0.02f
        );

    /// <summary>A lantern jaw, stubbled or not, with the mouth set on it.</summary>
    public static Solid Jaw(Color color, Solid mouth) =>
        Box(color, 0.86f, 0.44f, 0.72f, 0.17f)
            .Sparer(Taper(color, (0.8f, 0.66f), (0.86f, 0.72f), 0.44f))
            .At(0, -0.42f, 0.22f) + mouth.Turned(x: MouthUp).At(0, -0.36f, -0.035f);

    /// <summary>
    /// Points are x, y, z and thickness for one half, starting at x = 0 so that the halves meet.
    /// Curl lifts the tip by 1.5 times its value and the point before it by a third: 0.08 puts the
    /// tip at -0.13, while -0.05 lets it droop to -0.325.
    /// </summary>
    public static Solid Moustache(Color color, float curl = 0.08f) =>
        Tendril(
                color,
                6,
                (0, -0.23f, 0.61f, 0.05f),
                (0.15f, -0.27f, 0.59f, 0.085f),
                (0.3f, -0.27f + curl / 3, 0.53f, 0.06f),
                (0.43f, -0.25f + curl * 1.5f, 0.48f, 0.01f)
            )
            .Sparer(
                Tube(
                    color,
                    4,
                    (0, -0.23f, 0.61f, 0.06f),
                    (0.2f, -0.27f, 0.57f, 0.085f),
                    (0.43f, -0.25f + curl * 1.5f, 0.48f, 0.01f)
                )
            )
            .Mirrored();

    /// <summary>
    /// Built upright, then laid along z. The ember spans 0.215 to 0.285, overlapping the end at
    /// 0.22, and is slightly thicker so that it hides the joint.
    /// </summary>
    public static Solid Cigar =>
        (Cylinder(DarkWood, 0.06f, 0.44f, 6) + Cylinder(Orange, 0.062f, 0.07f, 6).At(0, 0.25f, 0).Glowing())
            .AlongZ()
            .Turned(x: -25, y: 25)
            .OnFace(20, MouthUp, 0.16f);

    public static Solid Shades =>
        (
            Extrude(Ink, 0.05f, 0, (-0.24f, 0.11f), (0.22f, 0.13f), (0.16f, -0.12f), (-0.12f, -0.12f))
            + Panel(Steel, 0.04f, 0.17f).Turned(z: -30).At(0.04f, 0, 0.03f).Fine()
        )
            .OnFace(EyeApart, 2, 0.03f)
            .Mirrored();

    /// <summary>
    /// The eyes' lift of 0.04 exceeds the mask's 0.025; at or below that the cloth would cover
    /// them.
    /// </summary>
    public static Solid BanditMask => Skull.Cover(Ink, -13, 19, lift: 0.025f) + Eye(0.12f, 0.04f).Mirrored();

    /// <summary>Cloth over the nose and mouth, hanging to a point.</summary>
    public static Solid Kerchief(Color color) =>
        Skull.Cover(color, -60, -13, lift: 0.05f).Sparer(Skull.Cover(color, -60, -13, degrees: 220, lift: 0.05f))
        + Extrude(color, 0.08f, 0, (-0.3f, 0), (0.3f, 0), (0, -0.42f)).Turned(x: 8).At(0, -0.38f, 0.53f);

    /// <summary>
    /// Grin is already on the face when it is scaled about the head's centre, so 1.12 also pushes
    /// it outwards, through the mask's lift of 0.06.
    /// </summary>
    public static Solid DemonMask(Color color) =>
        Skull.Cover(color, -70, -12, degrees: 210, lift: 0.06f)
        + Grin.Scaled(1.3f, 1.12f, 1.12f)
        + Cone(White, 0.06f, 0.26f, 5).Turned(x: -20, z: -14).OnFace(24, -24, 0.13f).Mirrored();

    /// <summary>
    /// The strap is tilted back by the same angle as the lenses are raised, so its front stays
    /// behind them when goggles are worn up on the forehead.
    /// </summary>
    public static Solid Goggles(Color lens, float up = EyeUp, float lift = 0) =>
        Lens(Brass, lens, 0.2f).OnFace(EyeApart, up, lift).Mirrored()
        + Skull.Cover(Leather, -7, 9, lift: lift + 0.03f).Turned(x: -up).Fine();

    public static Solid Monocle(Color lens) => Lens(Gunmetal, lens, 0.21f).OnFace(EyeApart, EyeUp, 0.03f);

    public static Solid GasMask(Color lens) =>
        Lens(Charcoal, lens, 0.21f).OnFace(EyeApart + 1, 6).Mirrored()
        + (Cone(Charcoal, 0.27f, 0.4f, 8, 0.19f) + Cylinder(Steel, 0.22f, 0.14f, 8).At(0, 0.24f, 0).Fine())
            .AlongZ()
            .OnFace(0, -27, 0.1f)
        + Cylinder(Lime, 0.15f, 0.22f, 8, 0.03f).AlongZ().OnFace(46, -32, 0.06f).Mirrored().Fine();

    /// <summary>
    /// The rim starts 0.05 behind its anchor, to sink into what it sits on, and is closed in front
    /// at 0.11. Glass at 0.12 and highlight at 0.13 must stay ahead of that in this order. A radius
    /// of 0.2 gives glass of 0.148.
    /// </summary>
    private static Solid Lens(Color rim, Color glass, float radius) =>
        Lathe(rim, 9, (radius, -0.05f), (radius, 0.11f), (0, 0.11f)).AlongZ()
        + Disc(glass, radius * 0.74f, 9).At(0, 0, 0.12f).Glowing(0.6f)
        + Disc(White, radius * 0.2f, 6).At(0.05f, 0.06f, 0.13f).Fine();

    /// <summary>
    /// One eye only, on the positive x side; callers mirror or flip it. Pupil is a fraction of the
    /// radius, so 0.135 gives 0.084, set a little towards the nose. The steps in z keep pupil above
    /// white and highlight above pupil.
    /// </summary>
    private static Solid Eye(float radius, float lift, float pupil = 0.62f) =>
        (
            Disc(White, radius, 9).Glowing(0.35f)
            + Disc(Ink, radius * pupil, 9).Sparer(Disc(Ink, radius * pupil, 7)).At(-0.022f, -0.005f, 0.008f)
            + Disc(White, radius * 0.2f, 6).At(0.005f, 0.032f, 0.014f).Glowing().Fine()
        )
            .Scaled(1, 1.15f, 1)
            .OnFace(EyeApart, EyeUp, lift);

    /// <summary>
    /// A positive turn about z raises the outer end and drops the inner one. The extra 0.03 keeps
    /// the brow in front of the eye.
    /// </summary>
    private static Solid Brow(Color color, float scowl, float lift) =>
        Panel(color, 0.33f, 0.1f).Turned(z: scowl).OnFace(EyeApart, 15, lift + 0.03f);
}
