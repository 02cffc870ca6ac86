/*
 * Makes garments as functions from a Build to a Solid, so that one garment fits bodies of
 * different proportions. A factory only captures colours and sizes; the geometry is made when the
 * garment is called with a build. Most pieces are bands from build.Wrap or small solids set on the
 * body by build.Pin, while skirts, capes and collars work out their own radii and heights from the
 * build. A garment may call another with the same build and add its solid, as Overalls does with
 * Braces.
 */
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Garments and kit for the torso.</summary>
public static class Clothes
{
    /// <summary>
    /// The buckle sits at 0.06, midway between the strap's edges at -0.02 and 0.14, and its greater
    /// lift keeps it in front of the strap. Without a colour it is gold.
    /// </summary>
    public static Garment Belt(Color color, Color? buckle = null, float size = 0.2f) =>
        build =>
            build.Wrap(color, -0.02f, 0.14f, lift: 0.045f)
            + build.Pin(Box(buckle ?? Gold, size * 1.2f, size, 0.06f, 0.025f), 0.06f, lift: 0.06f).Fine();

    /// <summary>
    /// Both bands and the gap between them are 0.17 high, from 0.25 to 0.42 to 0.59 to 0.76.
    /// </summary>
    public static Garment Stripes(Color color) =>
        build => build.Wrap(color, 0.25f, 0.42f) + build.Wrap(color, 0.59f, 0.76f);

    /// <summary>
    /// The wrap draws the line at the front, and the eleven stripes, at 30 to 330 degrees, complete
    /// a ring of twelve.
    /// </summary>
    public static Garment Pinstripes(Color color) =>
        build =>
            build.Wrap(color, 0, 0.95f, degrees: 2, lift: 0.008f).Fine()
            + Many(11, i => Stripe(build, color, 30 + i * 30, 2, 0.008f)).Fine();

    /// <summary>
    /// One strap in front at 30 degrees and one behind at 155; mirroring supplies the other
    /// shoulder's pair.
    /// </summary>
    public static Garment Braces(Color color) =>
        build => (Stripe(build, color, 30, 17) + Stripe(build, color, 155, 17)).Mirrored();

    /// <summary>What shows down the front of an open jacket.</summary>
    public static Garment Front(Color color, float from = 0, float degrees = 55) =>
        build => build.Wrap(color, from, 1, degrees);

    public static Garment ShirtAndTie(Color shirt, Color tie) =>
        build =>
            build.Wrap(shirt, 0.35f, 1, degrees: 50)
            + build.Pin(
                Flat(tie, (-0.05f, 0.26f), (0.05f, 0.26f), (0.1f, -0.15f), (0, -0.3f), (-0.1f, -0.15f)),
                0.55f,
                lift: 0.06f
            );

    public static Garment Lapels(Color color) =>
        build =>
            build
                .Pin(Extrude(color, 0.05f, 0, (-0.14f, -0.32f), (0.16f, 0.16f), (-0.05f, 0.3f)), 0.58f, 30)
                .Mirrored()
                .Fine();

    /// <summary>
    /// Only one wing is outlined, from the knot at x = 0 out to 0.23, and mirroring adds the other.
    /// </summary>
    public static Garment BowTie(Color color) =>
        build =>
            build.Pin(
                Extrude(color, 0.1f, 0.02f, (0, 0.03f), (0.23f, 0.13f), (0.23f, -0.13f), (0, -0.03f)).Mirrored(),
                0.74f,
                lift: 0.08f
            );

    /// <summary>
    /// Counting from 0, the buttons sit at 0.18, 0.35 and 0.52.
    /// </summary>
    public static Garment Buttons(Color color) =>
        build => Many(3, i => build.Pin(Sphere(color, 0.05f, 5), 0.18f + i * 0.17f)).Fine();

    public static Garment Badge(Solid badge, float degrees = 0, float level = 0.52f) =>
        build => build.Pin(badge, level, degrees, lift: 0.07f);

    /// <summary>
    /// The trousers' band and the narrower bib meet at 0.25. The gold studs stand at 30 degrees to
    /// lie on the front braces, so move them together.
    /// </summary>
    public static Garment Overalls(Color color) =>
        build =>
            build.Wrap(color, -0.06f, 0.25f)
            + build.Wrap(color, 0.25f, 0.62f, degrees: 85)
            + Braces(color)(build)
            + build.Pin(Sphere(Gold, 0.06f, 5), 0.6f, 30).Mirrored().Fine();

    /// <summary>A skirt or, with less than a full turn, the tails of an open coat. Its length is a share of the legs'.</summary>
    public static Garment Skirt(Color color, float length, float flare, float degrees = 360) =>
        build =>
            Arc(
                    color,
                    12,
                    degrees,
                    (build.Belly * 0.7f, 0),
                    (build.Belly + flare, -build.Legs * length),
                    (build.Belly + 0.02f, build.Torso * 0.2f)
                )
                .Turned(y: 180)
                .Scaled(1, 1, 0.88f);

    /// <summary>
    /// Six rags at 30, 90 and so on to 330 degrees, which leaves the middle of the front between
    /// two of them.
    /// </summary>
    public static Garment Tatters(Color color) =>
        build =>
            Many(
                6,
                i => build.Pin(Flat(color.Darker(0.15f), (-0.2f, 0.1f), (0.2f, 0.1f), (0.05f, -0.3f)), 0, 30 + i * 60)
            );

    /// <summary>
    /// Uses the same radius, drop and 0.88 flattening as Skirt, so it lies on the skirt's edge when
    /// given the same length and flare.
    /// </summary>
    public static Garment Hem(Color color, float length, float flare) =>
        build => Torus(color, build.Belly + flare, 0.05f).At(0, -build.Legs * length, 0).Scaled(1, 1, 0.88f).Fine();

    public static Garment Cape(Color color, Color lining) =>
        build =>
        {
            var (hem, top) = (-build.Legs * 0.6f, build.Torso * 0.92f);
            var outside = Arc(
                color,
                8,
                170,
                (build.Chest + 0.6f, hem),
                (build.Chest + 0.14f, top * 0.85f),
                (0.25f, top * 1.1f)
            );
            // The lining lists its profile from top to hem, the reverse of the outside, so that it
            // faces inward. Its radii are 0.02 smaller, which keeps the two surfaces from
            // coinciding.
            var inside = Arc(lining, 8, 170, (build.Chest + 0.12f, top * 0.85f), (build.Chest + 0.58f, hem));
            // Lowering by top, tilting, then raising again makes the neck the pivot. A tilt
            // without those moves would swing the cape about the origin and shift it at the
            // shoulders.
            return (outside + inside).At(0, -top, 0).Turned(y: 180).Turned(x: 10).At(0, top, 0);
        };

    /// <summary>
    /// The 220 degree arc is turned to the back, leaving 140 degrees open at the face. As in Cape,
    /// the lining runs the other way and slightly inside.
    /// </summary>
    public static Garment HighCollar(Color color, Color lining) =>
        build =>
            (Arc(color, 8, 220, (0.42f, -0.12f), (0.92f, 0.5f)) + Arc(lining, 8, 220, (0.9f, 0.5f), (0.4f, -0.12f)))
                .Turned(y: 180)
                .At(0, build.Torso, -0.04f);

    /// <summary>
    /// With a chest of 1 the ring's radius is 0.65; the fixed 0.2 keeps it from shrinking in full
    /// proportion on narrow builds.
    /// </summary>
    public static Garment Collar(Color color, float thickness = 0.13f) =>
        build => Torus(color, build.Chest * 0.45f + 0.2f, thickness, 9).Turned(x: 10).At(0, build.Torso * 0.93f, 0);

    public static Garment Scarf(Color color) =>
        build =>
            Collar(color)(build)
            + Tendril(
                    color,
                    4,
                    (0, 0, -0.3f, 0.1f),
                    (-0.45f, 0.05f, -0.75f, 0.19f),
                    (-0.85f, 0.35f, -1, 0.17f),
                    (-1.35f, 0.25f, -1.25f, 0.01f)
                )
                .At(0, build.Torso * 0.92f, 0);

    /// <summary>A strap from shoulder to hip, studded with whatever it carries.</summary>
    public static Garment Bandolier(Color strap, Solid load) =>
        build =>
            Many(
                7,
                i =>
                    build.Pin(
                        Panel(strap, 0.2f, 0.26f).Turned(z: -48) + (i % 2 == 1 ? load.Turned(z: -48) : Solid.Empty),
                        0.14f + i * 0.105f,
                        i * 17 - 51,
                        lift: 0.05f
                    )
            );

    /// <summary>
    /// The box is 0.26 deep, so its face is at 0.13 and the badge at 0.135 just clears it.
    /// </summary>
    public static Garment Satchel(Color color, Solid badge) =>
        build => build.Pin(Box(color, 0.62f, 0.5f, 0.26f, 0.08f) + badge.At(0, 0, 0.135f), 0, -58, lift: 0.2f);

    /// <summary>
    /// Tilted while still at the origin, then moved to the shoulder, and mirrored last so that both
    /// sides match.
    /// </summary>
    public static Garment Pauldrons(Color color, float size = 1.9f) =>
        build =>
            Dome(color, build.Limb * size, 8)
                .Scaled(1.1f, 0.9f, 1.1f)
                .Turned(z: -24)
                .At(build.Shoulder + new Vector3(0.02f, 0, 0))
                .Mirrored();

    public static Garment Chain(Color color) =>
        build =>
            Collar(color, 0.06f)(build).At(0, -0.06f, 0.05f)
            + build.Pin(Cylinder(color, 0.17f, 0.06f, 8, 0.02f).AlongZ(), 0.62f, lift: 0.12f);

    public static Garment Pack(Solid pack) => build => build.OnBack(pack);

    /// <summary>
    /// A wrap is flattened from front to back, so it is first stretched round, then turned, then
    /// flattened again. Turned as it was, a stripe at 90 degrees would carry the shallow front
    /// radius to the side and sink into the body.
    /// </summary>
    private static Solid Stripe(Build build, Color color, float at, float degrees, float lift = 0.03f) =>
        build
            .Wrap(color, 0.05f, 1, degrees, lift)
            .Scaled(1, 1, 1 / Build.Flatness)
            .Turned(y: at)
            .Scaled(1, 1, Build.Flatness);
}
