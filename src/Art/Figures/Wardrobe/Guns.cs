/*
 * Builds each weapon as a Solid joined to a point at its front end, in a frame where the hand is
 * at the origin, y is up and z runs forward. Gun pairs the shape with that point, and LongGun adds
 * a place for the second hand. Barrel, Turned, Stock, Sight and Scope add Bore themselves, while
 * bare boxes, balls and discs must be given it. Sparer supplies the simpler shape used in a crowd,
 * and must fill the same space. Weapons are built anew at each read or call.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Everything that is aimed, all of it oversized.</summary>
public static class Guns
{
    /// <summary>How far every barrel lies above the hand.</summary>
    private const float Bore = 0.26f;

    /// <summary>Narrower barrels than this are too thin in a crowd for their roundness to show.</summary>
    private const float ThinBarrel = 0.12f;

    /// <summary>
    /// Shared by the long guns, so their shapes need something to hold near z = 0.58. Forestock,
    /// whose underside is at y = 0.03, lies just above it.
    /// </summary>
    private static readonly Vector3 Foregrip = new(-0.04f, 0.02f, 0.58f);

    /// <summary>
    /// The length matches the end of the barrel; the two must be changed together.
    /// </summary>
    public static Weapon Revolver =>
        Gun(
            1.3f,
            Barrel(Steel, 0.11f, 0.3f, 1.3f)
                + Barrel(Gunmetal, 0.22f, 0.08f, 0.5f)
                + Handle(Wood)
                + Sight(1.2f, 0.13f)
                + Sight(-0.04f, 0.12f)
        );

    public static Weapon Pistol =>
        Gun(
            0.8f,
            Box(Gunmetal, 0.2f, 0.26f, 0.9f, 0.04f).At(0, Bore, 0.3f)
                + Barrel(Steel, 0.07f, 0.7f, 0.85f).Fine()
                + Handle(Black)
        );

    /// <summary>
    /// One barrel is moved 0.125 aside and mirrored before the rest is added. Its radius of 0.14
    /// makes the pair overlap slightly in the middle, leaving no gap. The crowd's box covers the
    /// same 0.25 to 1.35.
    /// </summary>
    public static Weapon SawnOff =>
        LongGun(
            1.35f,
            Barrel(Gunmetal, 0.14f, 0.25f, 1.35f)
                .Sparer(Box(Gunmetal, 0.22f, 0.24f, 1.1f).At(0, Bore, 0.8f))
                .At(0.125f, 0, 0)
                .Mirrored()
                + Box(Brass, 0.42f, 0.3f, 0.34f, 0.05f).At(0, Bore - 0.02f, 0.14f)
                + Stock(Wood)
                + Forestock(Wood)
        );

    /// <summary>
    /// The drum is a short, wide barrel lowered by 0.3 so that it hangs under the body. The four
    /// rings start at 0.72, 0.84, 0.96 and 1.08, and are wider than the barrel they circle.
    /// </summary>
    public static Weapon DrumGun(Color metal, Color wood) =>
        LongGun(
            1.55f,
            Box(metal, 0.2f, 0.26f, 0.8f, 0.04f).At(0, Bore, 0.25f)
                + Barrel(metal, 0.09f, 0.6f, 1.55f)
                + Barrel(metal.Lighter(0.25f), 0.37f, 0.24f, 0.44f).At(0, -0.3f, 0)
                + Stock(wood)
                + Many(4, i => Barrel(metal.Lighter(0.25f), 0.13f, 0.72f + i * 0.12f, 0.78f + i * 0.12f)).Fine()
                + Sight(1.45f, 0.11f)
        );

    public static Weapon ScopedRifle =>
        LongGun(
            2.2f,
            Barrel(Gunmetal, 0.075f, 0.6f, 2.2f)
                + Box(Wood, 0.19f, 0.24f, 1.15f, 0.05f).At(0, Bore - 0.06f, 0.45f)
                + Stock(Wood)
                + Scope(Glass)
        );

    /// <summary>
    /// The muzzle block spans 2.21 to 2.59 and swallows the barrel's end at 2.3. The glowing strip
    /// is 0.02 wider than the body, so it shows on both flanks. The scope is raised a further 0.05
    /// to suit the tall body.
    /// </summary>
    public static Weapon TankRifle(Color glow) =>
        LongGun(
            2.6f,
            Box(Charcoal, 0.26f, 0.34f, 1.3f, 0.05f).At(0, Bore, 0.45f)
                + Barrel(Steel, 0.09f, 1, 2.3f)
                + Box(Charcoal, 0.44f, 0.24f, 0.38f, 0.06f).At(0, Bore, 2.4f)
                + Stock(Charcoal)
                + Scope(glow).At(0, 0.05f, 0)
                + Rod(Gunmetal, 0.035f, new(0, Bore, 1.4f), new(0.25f, -0.3f, 1.7f), 4).Mirrored()
                + Box(glow, 0.28f, 0.06f, 0.6f).At(0, Bore, 0.65f).Glowing()
        );

    /// <summary>
    /// The crowd's dose starts at 0 instead of 0.35, so it also fills the stretch that the white
    /// sleeve takes up close to.
    /// </summary>
    public static Weapon Syringe(Color dose) =>
        LongGun(
            1.85f,
            Barrel(dose, 0.26f, 0.35f, 1.1f).Glowing(0.4f).Sparer(Barrel(dose, 0.26f, 0, 1.1f).Glowing(0.4f))
                + Barrel(White, 0.27f, 0, 0.35f).Fine()
                + Turned(Chrome, (0.28f, 1.1f), (0.06f, 1.3f), (0, 1.95f))
                    .Sparer(Turned(Chrome, (0.28f, 1.1f), (0, 1.95f)))
                + Barrel(Steel, 0.07f, -0.45f, 0).Fine()
                + Barrel(Chrome, 0.24f, -0.52f, -0.44f).Fine()
        );

    /// <summary>
    /// The glowing ball, from 0.87 to 1.13, hides the open tip of the body at 0.95.
    /// </summary>
    public static Weapon RayPistol(Color body, Color glow) =>
        Gun(
            1.05f,
            Turned(body, (0, -0.25f), (0.22f, 0.05f), (0.18f, 0.4f), (0.05f, 0.6f), (0.04f, 0.95f))
                .Sparer(Turned(body, (0, -0.25f), (0.22f, 0.1f), (0.05f, 0.6f), (0.04f, 0.95f)))
                + Sphere(glow, 0.13f, 6).At(0, Bore, 1).Glowing()
                + (Barrel(Gold, 0.2f, 0.58f, 0.62f) + Barrel(Gold, 0.15f, 0.73f, 0.77f) + Handle(Charcoal)).Fine()
        );

    /// <summary>
    /// At 1.39 the horn's radius is about 0.355, so the gas disc of 0.34 fits just inside the
    /// mouth.
    /// </summary>
    public static Weapon Nozzle(Color gas) =>
        LongGun(
            1.45f,
            Turned(Brass, (0, -0.25f), (0.14f, -0.2f), (0.11f, 0.9f), (0.36f, 1.4f))
                + Disc(gas, 0.34f, 9).At(0, Bore, 1.39f).Glowing(0.7f)
                + Barrel(Charcoal, 0.19f, 0.2f, 0.6f).Fine()
        );

    /// <summary>
    /// The last two points share z = 1.6 and form a flat lip. The dark disc lies 0.01 behind it and
    /// is 0.01 wider than the opening, so no gap shows.
    /// </summary>
    public static Weapon Blunderbuss =>
        LongGun(
            1.6f,
            Turned(Gold, (0, 0), (0.14f, 0), (0.13f, 0.9f), (0.22f, 1.3f), (0.46f, 1.6f), (0.38f, 1.6f))
                + Disc(Ink, 0.39f, 12).At(0, Bore, 1.59f)
                + Sphere(Gold, 0.25f, 8).At(0, Bore, 0.2f)
                + Stock(DarkWood)
                + Forestock(DarkWood)
        );

    /// <summary>
    /// Tube and fittings are raised by the same 0.2 and must move together. Each band has to be
    /// wider than the tube beneath: at z = 0.55 that is about 0.356, against the band's 0.39.
    /// </summary>
    public static Weapon Cannon(Color band) =>
        LongGun(
            1.35f,
            Turned(
                    Charcoal,
                    (0, -0.85f),
                    (0.32f, -0.7f),
                    (0.42f, -0.35f),
                    (0.32f, 1.05f),
                    (0.43f, 1.12f),
                    (0.43f, 1.35f),
                    (0.29f, 1.35f)
                )
                .At(0, 0.2f, 0)
                + (
                    Disc(Ink, 0.3f, 12).At(0, Bore, 1.33f)
                    + Barrel(band, 0.44f, -0.25f, -0.08f)
                    + Barrel(band, 0.39f, 0.55f, 0.7f)
                    + Sphere(Brass, 0.14f, 6).At(0, Bore, -0.92f)
                ).At(0, 0.2f, 0)
        );

    /// <summary>
    /// The vial's axis is at 0.51 and its radius 0.12, so it sinks 0.03 into the body, whose top is
    /// at 0.42.
    /// </summary>
    public static Weapon DartPistol =>
        Gun(
            1.3f,
            Box(White, 0.26f, 0.32f, 0.85f, 0.08f).At(0, Bore, 0.25f)
                + Turned(Chrome, (0.11f, 0.65f), (0.1f, 0.95f), (0.03f, 1), (0, 1.35f))
                + Barrel(Lime, 0.12f, 0, 0.55f).At(0, 0.25f, 0).Glowing(0.6f)
                + Handle(Teal)
        );

    /// <summary>
    /// The coils shrink towards the muzzle: radii 0.26, 0.22 and 0.18 at z = 0.72, 0.97 and 1.22.
    /// </summary>
    public static Weapon CoilGun(Color glow) =>
        LongGun(
            1.7f,
            Box(Orange, 0.34f, 0.42f, 0.75f, 0.1f).At(0, Bore, 0.15f)
                + Barrel(Steel, 0.08f, 0.5f, 1.55f)
                + Many(3, i => Torus(glow, 0.26f - i * 0.04f, 0.06f, 8).AlongZ().At(0, Bore, 0.72f + i * 0.25f))
                    .Glowing()
                + Sphere(Chrome, 0.16f, 8).At(0, Bore, 1.6f)
                + Stock(Charcoal)
        );

    /// <summary>
    /// Length is not measured from the shape; callers must keep the two in step.
    /// </summary>
    private static Weapon Gun(float length, Solid shape) => new(shape, new Vector3(0, Bore, length));

    /// <summary>
    /// Takes Gun's result and copies it with the second hand's place set; the right-hand Foregrip
    /// is the field above.
    /// </summary>
    private static Weapon LongGun(float length, Solid shape) => Gun(length, shape) with { Foregrip = Foregrip };

    /// <summary>
    /// Spins a profile of radius and z into a body round the bore; it does not rotate a shape as a
    /// Solid's own Turned does. It must be laid along z before it is raised, or the lift would be
    /// turned too.
    /// </summary>
    private static Solid Turned(Color color, params (float Radius, float Z)[] profile) =>
        Lathe(color, 9, profile).AlongZ().At(0, Bore, 0);

    /// <summary>A round barrel; a thin one is a square bar in a crowd.</summary>
    private static Solid Barrel(Color color, float radius, float from, float to)
    {
        var round = Cylinder(color, radius, to - from, radius < 0.15f ? 6 : 9);
        // Placing comes after Sparer, so both versions land alike. The cylinder is centred, hence
        // the midpoint: 0.6 to 1.55 is centred on 1.075.
        var tube = (radius < ThinBarrel ? round.Sparer(Box(color, radius * 1.8f, to - from, radius * 1.8f)) : round)
            .AlongZ()
            .At(0, Bore, (from + to) / 2);
        // Only barrels under 0.15 get a dark bore. It sits 0.004 past the end so that the cap does
        // not hide it.
        return radius < 0.15f ? tube + Disc(Ink, radius * 0.6f, 6).At(0, Bore, to + 0.004f).Fine() : tube;
    }

    /// <summary>
    /// The tilt sends the foot of the grip backwards, while its top reaches about y = 0.255,
    /// meeting the barrel's axis.
    /// </summary>
    private static Solid Handle(Color color) =>
        Box(color, 0.16f, 0.6f, 0.22f, 0.05f).Turned(x: 18).At(0, -0.03f, -0.03f);

    /// <summary>
    /// Points are z and height: 0.24 deep at the hand, widening to 0.4 at the butt, 0.62 behind it.
    /// </summary>
    private static Solid Stock(Color color) =>
        Profile(color, 0.17f, 0.04f, (0, Bore + 0.08f), (-0.62f, Bore), (-0.62f, -0.14f), (0, Bore - 0.16f));

    private static Solid Forestock(Color color) =>
        Box(color, 0.3f, 0.16f, 0.5f, 0.05f).At(0, Bore - 0.15f, 0.62f).Fine();

    /// <summary>
    /// Height counts from the bore's axis, not the barrel's surface, so it must grow with the
    /// barrel's radius.
    /// </summary>
    private static Solid Sight(float z, float height) =>
        Box(Charcoal, 0.05f, 0.14f, 0.12f).At(0, Bore + height, z).Fine();

    /// <summary>
    /// Tube and lens are made on the bore and then raised together by 0.22. The lens, at 0.155,
    /// just fits the front rim of 0.16.
    /// </summary>
    private static Solid Scope(Color lens) =>
        (
            Turned(Black, (0, 0.1f), (0.1f, 0.1f), (0.09f, 0.55f), (0.16f, 0.85f))
                .Sparer(Turned(Black, (0.1f, 0.1f), (0.16f, 0.85f)))
            + Disc(lens, 0.155f, 9).At(0, Bore, 0.85f).Glowing(0.7f)
        ).At(0, 0.22f, 0);
}
