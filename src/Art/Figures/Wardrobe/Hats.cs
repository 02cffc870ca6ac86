using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Headwear. Most is pushed back on the head, so that the camera overhead still sees a face.</summary>
public static class Hats
{
    private const int Sides = Skull.Sides;

    /// <summary>Degrees of latitude by which the parts of a coarsely cut headpiece overlap.</summary>
    private const float CrowdOverlap = 10;

    public static Solid FlatCap(Color color, Color peak) =>
        Worn(
                Lathe(color, Sides, (0, 0), (0.56f, 0), (0.76f, 0.15f), (0.6f, 0.35f), (0, 0.44f))
                    .Sparer(Lathe(color, Sides, (0.56f, 0), (0.76f, 0.15f), (0, 0.44f)))
                    .Scaled(1, 1, 1.08f)
                    .Turned(x: 6)
                    .At(0, 0.02f, 0.04f)
                    + Peak(peak, 0.56f).Turned(x: 7).At(0, 0.03f, 0)
                    + Sphere(peak, 0.08f, 6).At(0, 0.47f, 0.08f).Fine()
            )
            .Turned(z: -7);

    public static Solid BackwardsCap(Color color, Color peak) =>
        Worn(
            Lathe(color, Sides, (0, 0), (0.62f, 0), (0.56f, 0.27f), (0.34f, 0.48f), (0, 0.55f))
                .Sparer(Lathe(color, Sides, (0.62f, 0), (0.5f, 0.38f), (0, 0.55f)))
                + Peak(peak, 0.7f).Turned(x: -24).At(0, -0.16f, 0.06f).Turned(y: 128)
                + Disc(peak, 0.13f, 8).Turned(x: -18).At(0, 0.16f, 0.6f).Fine()
        );

    /// <summary>Knitted in rings of both colours, so that from above it is a target with the bobble at its heart.</summary>
    public static Solid Beanie(Color color, Color band) =>
        Worn(
            (
                Lathe(color, Sides, (0.58f, 0.15f), (0.5f, 0.45f))
                + Lathe(band, Sides, (0.5f, 0.45f), (0.25f, 0.68f), (0, 0.72f))
            ).Sparer(
                Lathe(color, Sides, (0.58f, 0.15f), (0.44f, 0.55f)) + Lathe(band, Sides, (0.44f, 0.55f), (0, 0.72f))
            )
                + Lathe(band, Sides, (0, -0.02f), (0.62f, -0.02f), (0.64f, 0.18f), (0.55f, 0.22f))
                    .Sparer(Lathe(band, Sides, (0.62f, -0.02f), (0.64f, 0.2f)))
                + Sphere(color, 0.25f, 7).At(0, 0.86f, -0.04f)
        );

    public static Solid Fedora(Color color, Color band, float brim = 0.92f) =>
        Worn(
                Brim(color, brim, curl: 0.08f)
                    + Lathe(band, Sides, (0.58f, 0.03f), (0.56f, 0.22f))
                    + Lathe(color, Sides, (0.56f, 0.22f), (0.48f, 0.6f), (0.33f, 0.65f), (0, 0.52f))
                        .Sparer(Lathe(color, Sides, (0.56f, 0.22f), (0.44f, 0.64f), (0, 0.52f)))
            )
            .Turned(z: 6);

    public static Solid Pillbox(Color color, Color braid) =>
        (Cylinder(color, 0.4f, 0.36f, Sides, bevel: 0.04f) + Lathe(braid, Sides, (0.42f, -0.12f), (0.42f, 0)))
            .At(0, 0.66f, 0)
            .Turned(x: -6, z: -14);

    public static Solid Bowler(Color color, Color band) =>
        Worn(
                Brim(color, 0.72f, curl: 0.1f)
                    + Lathe(band, Sides, (0.52f, 0.03f), (0.52f, 0.2f))
                    + Dome(color, 0.52f).Scaled(1, 0.9f, 1).At(0, 0.2f, 0)
            )
            .At(0, 0.1f, 0)
            .Turned(z: 10);

    /// <summary>A riveted pail with a slit: a whole head in itself.</summary>
    public static Solid Bucket(Color metal, Color crest, Color glow) =>
        Lathe(metal, Sides, (0.66f, -0.55f), (0.62f, 0.3f))
        + Dome(crest, 0.62f).Scaled(1, 0.6f, 1).At(0, 0.3f, 0)
        + Cone(Gold, 0.14f, 0.4f, 6).At(0, 0.82f, 0)
        + Arc(Ink, 5, 130, (0.655f, -0.12f), (0.645f, 0.18f))
        + Faces.GlowingEyes(glow, lift: 0.055f)
        + Many(5, i => Panel(Charcoal, 0.06f, 0.22f).At(0, -0.34f, 0.665f).Turned(y: (i - 2) * 14));

    public static Solid TopHat(Color color, Color band) =>
        Worn(
                Brim(color, 0.72f, curl: 0.08f)
                    + Lathe(band, Sides, (0.43f, 0.03f), (0.44f, 0.26f))
                    + Lathe(color, Sides, (0.44f, 0.26f), (0.56f, 0.95f), (0, 0.98f))
            )
            .At(0, 0.28f, 0)
            .Turned(z: -12);

    /// <summary>A wide hat whose brim is rolled up at the sides.</summary>
    public static Solid Drover(Color color, Color band) =>
        Worn(
            (
                Brim(color, 1.05f, 0)
                    .Mapped(point =>
                        point with
                        {
                            Position =
                                point.Position + Vector3.UnitY * MathF.Pow(Math.Abs(point.Position.X), 3) * 0.36f,
                        }
                    )
            )
                + Lathe(band, Sides, (0.58f, 0.03f), (0.55f, 0.2f))
                + Lathe(color, Sides, (0.55f, 0.2f), (0.45f, 0.56f), (0, 0.5f))
        );

    public static Solid Straw(Color color, Color rim) =>
        Worn(
            Lathe(color, Sides, (0, 0.1f), (1.2f, -0.04f), (0, 0.68f))
                + Lathe(rim, Sides, (1.23f, -0.05f), (0.95f, 0.125f))
                + Cone(rim, 0.3f, 0.22f, 6).At(0, 0.64f, 0)
        );

    /// <summary>
    /// A steel pot with a star on its crown, a little forward and laid over the dome, so that it reads both from the
    /// front and from overhead: the crown is near a ball about a point under it, and both cuts lie inside that ball.
    /// </summary>
    public static Solid Helmet(Color color, Color badge) =>
        Worn(
                Lathe(color, Sides, (0, 0), (0.84f, -0.06f), (0.69f, 0.08f), (0.6f, 0.38f), (0.35f, 0.56f), (0, 0.62f))
                    .Sparer(Lathe(color, Sides, (0.84f, -0.06f), (0.66f, 0.1f), (0.52f, 0.46f), (0, 0.62f)))
                    + Draped(Flat(badge, Outlines.Star(0.34f, 0.155f)), new Vector3(0, -0.25f, 0), 0.905f, 20)
            )
            .Turned(z: 8);

    /// <summary>
    /// Lays a flat piece, drawn about its origin, on a ball of the given centre and radius, its middle so many
    /// degrees forward of the ball's top. Its corners keep their distances along the ball, near enough for a badge.
    /// </summary>
    private static Solid Draped(Solid piece, Vector3 centre, float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        var (middle, up) = (new Vector3(0, cos, sin), new Vector3(0, sin, -cos));
        return piece.Mapped(point =>
        {
            var towards = Vector3.Normalize(
                middle + (Vector3.UnitX * point.Position.X + up * point.Position.Y) / radius
            );
            return point with { Position = centre + towards * radius, Normal = towards };
        });
    }

    public static Solid HardHat(Color color) =>
        Worn(
            Dome(color, 0.62f).Scaled(1, 0.92f, 1)
                + Brim(color, 0.72f, 0)
                + Peak(color, 0.4f)
                + Sphere(color.Darker(0.12f), 0.64f, 10).Scaled(0.24f, 0.72f, 0.92f).At(0, 0.2f, 0)
                + (Cylinder(Gunmetal, 0.16f, 0.16f, 8).AlongZ() + Disc(White, 0.12f).At(0, 0, 0.085f).Glowing()).At(
                    0,
                    0.26f,
                    0.6f
                )
        );

    public static Solid FinnedHelmet(Color color, Color fin) =>
        Shell(color, opening: 120, brow: 24)
        + Profile(fin, 0.12f, 0.03f, (0.52f, 0.42f), (0.05f, 1), (-0.85f, 1.25f), (-0.62f, 0.2f))
        + Cone(fin, 0.24f, 0.18f, 8, 0.14f).AlongX().At(0.72f, 0, 0).Mirrored().Fine();

    public static Solid HornedHelm(Color color, Color horn) =>
        Shell(color, opening: 96, brow: 16)
        + Flat(color, (-0.2f, 0.26f), (0.2f, 0.26f), (0, -0.16f)).OnFace(0, 4, 0.09f)
        + Tendril(
                horn,
                7,
                (0.5f, 0.35f, 0, 0.22f),
                (0.95f, 0.55f, 0, 0.19f),
                (1.12f, 1, 0.05f, 0.13f),
                (0.88f, 1.55f, 0.1f, 0.01f)
            )
            .Mirrored()
        + Sphere(horn, 0.12f, 4).Exact().Faceted().Scaled(1, 1.5f, 1).OnFace(0, 34, 0.08f);

    /// <summary>A pointed hood whose tip, like the rim round the face, is in the second colour.</summary>
    public static Solid Hood(Color color, Color lining) =>
        Shell(color, opening: 125, brow: 30)
        // The foot of the point is hidden in the hood, so it is left open.
        + (Lathe(color, 8, (0.5f, -0.55f), (0.2f, 0.1f)) + Lathe(lining, 8, (0.2f, 0.1f), (0, 0.55f)))
            .At(0, 0.95f, 0)
            .Turned(x: -22)
        // In a crowd the rim is a flat ring: its roundness would be under a pixel.
        + Torus(lining, 0.56f, 0.085f)
            .Sparer(Lathe(lining, 9, (0.66f, 0), (0.48f, 0.04f)))
            .Scaled(1.05f, 1, 1)
            .AlongZ()
            .At(0, -0.04f, 0.36f);

    /// <summary>Cloth wound round all but the eyes.</summary>
    public static Solid Wrapping(Color color) =>
        Skull.Cover(color, 19, 90)
        + Skull.Cover(color, -75, -13)
        + Skull.Cover(color, -13, 19, degrees: 255).Turned(y: 180);

    /// <summary>A band round the forehead whose ends fly in the wind.</summary>
    public static Solid Headband(Color color) => Skull.Cover(color, 20, 38, lift: 0.07f) + Knot(color);

    /// <summary>Spotted cloth knotted behind. In a crowd one tail stands for the knot.</summary>
    public static Solid Bandana(Color color, Color spots) =>
        Skull.Cover(color, 18, 90).Sparer(Skull.Cover(color, 18, 52) + Skull.Cover(color, 52, 90)).Turned(x: -12)
        + Knot(color)
            .Sparer(Tube(color, 4, (0, 0.25f, -0.58f, 0.07f), (0.35f, 0.3f, -0.85f, 0.16f), (0.85f, 0.25f, -1, 0.01f)))
        + Disc(spots, 0.075f, 6).OnFace(0, 48, 0.05f).Around(6).Turned(x: -12).Fine();

    public static Solid Wimple(Color veil, Color band) =>
        Shell(band, opening: 112, brow: 26)
        + Arc(veil, Sides, 230, (0, 0.5f), (0.66f, 0.1f), (1.02f, -0.95f), (0.84f, -0.1f), (0.68f, 0.48f), (0, 0.8f))
            .Turned(y: 180)
        + Skull.Cover(veil, 44, 90, lift: 0.15f);

    public static Solid Halo =>
        Torus(Gold, 0.52f, 0.07f).Glowing(0.8f).At(0, 1.05f, 0).Turned(x: 8, z: 10).At(0, 0, -0.2f);

    public static Solid Visor(Color color, Color band) =>
        Skull.Cover(band, 24, 38, lift: 0.08f) + Worn(Peak(color, 0.62f).Scaled(1.15f, 1, 1).At(0, 0.04f, 0));

    public static Solid HeadMirror(Color band) =>
        Skull.Cover(band, 22, 36, lift: 0.05f)
        + (
            Cylinder(Steel, 0.3f, 0.06f, 10).Sparer(Cylinder(Steel, 0.3f, 0.06f, 9)).AlongZ()
            + Disc(White, 0.23f).At(0, 0, 0.035f).Glowing(0.6f)
            + Disc(Ink, 0.05f, 6).At(0, 0, 0.045f).Fine()
        ).OnFace(-22, 42, 0.16f);

    /// <summary>A welder's mask, flipped up.</summary>
    public static Solid WeldingMask(Color color) =>
        Skull.Cover(Charcoal, 22, 36, lift: 0.06f)
        + (
            Taper(color, (1.1f, 0.4f), (0.85f, 0.3f), 0.95f, 0.12f)
            + Box(Ink, 0.66f, 0.26f, 0.06f, 0.02f).At(0, 0.02f, 0.18f)
            + Panel(Glass, 0.52f, 0.13f).At(0, 0.02f, 0.215f).Glowing(0.6f)
        )
            .Turned(x: -28)
            .At(0, 0.78f, 0.22f);

    /// <summary>Covers the head but for an opening for the face, so many degrees wide and up to the brow's latitude.</summary>
    /// <remarks>
    /// In a crowd the crown reaches a little below the brow and overlaps the sides, whose corners it does not meet,
    /// and the sides are cut in two bands: else the head would show through the seam, or where they sag.
    /// </remarks>
    private static Solid Shell(Color color, float opening, float brow)
    {
        const float chin = -52;
        var middle = (chin + brow) / 2;
        Solid Flanks(float from, float to) => Skull.Cover(color, from, to, 360 - opening, lift: 0.08f).Turned(y: 180);
        return Skull
                .Cover(color, brow, 90, lift: 0.08f)
                .Sparer(Skull.Cover(color, brow - CrowdOverlap, 90, lift: 0.08f))
            + Flanks(chin, brow).Sparer(Flanks(chin, middle) + Flanks(middle, brow));
    }

    private static Solid Worn(Solid hat) => hat.At(0, 0.27f, 0).Turned(x: -13);

    private static Solid Brim(Color color, float radius, float curl) =>
        Lathe(color, Sides, (0, -0.05f), (radius, curl), (0.4f, 0.07f));

    private static Solid Peak(Color color, float length) =>
        new Solid(detail =>
            (
                detail == Detail.Crowd
                    ? Extrude(
                        color,
                        0.07f,
                        0,
                        (-0.5f, 0.25f),
                        (0.5f, 0.25f),
                        (0.36f, 0.4f + length),
                        (-0.36f, 0.4f + length)
                    )
                    : Extrude(
                        color,
                        0.07f,
                        0.025f,
                        (-0.5f, 0.25f),
                        (0.5f, 0.25f),
                        (0.46f, 0.4f + length * 0.65f),
                        (0.22f, 0.4f + length),
                        (-0.22f, 0.4f + length),
                        (-0.46f, 0.4f + length * 0.65f)
                    )
            ).Cut(detail)
        )
            .AlongZ()
            .At(0, 0.03f, 0);

    private static Solid Knot(Color color) =>
        Tube(color, 4, (0, 0.25f, -0.58f, 0.06f), (0.35f, 0.42f, -0.85f, 0.15f), (0.85f, 0.5f, -1.05f, 0.01f))
        + Tube(color, 4, (0, 0.25f, -0.58f, 0.06f), (0.35f, 0.12f, -0.85f, 0.14f), (0.8f, 0, -0.95f, 0.01f));
}
