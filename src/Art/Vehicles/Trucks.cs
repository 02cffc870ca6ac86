/*
 * Builds the four flatbed trucks, which differ in colours, wood and emblem. Flatbed joins Deck and
 * Cab into one body, modelled when the mesh is first needed, and adds three axles. Deck models the
 * boards, rails and tailgate about their own centre with the boards at y 0, then moves them
 * together to DeckHeight and DeckCentre; its other parts and those of Cab are placed from the
 * truck's origin.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Vehicles.Fittings;

namespace RacketRoad.Art.Vehicles;

/// <summary>The flatbeds that the gangs ride on: 11 wide, from z -11.5 to 13, with the deck at <see cref="DeckHeight"/>.</summary>
internal static class Trucks
{
    public const float DeckHeight = 1.55f;

    private const float DeckWidth = 8.9f;
    private const float DeckLength = 17.8f;
    /// <summary>
    /// With a length of 17.8 the deck ends at z 6.48, just behind the cab's back at 6.55.
    /// </summary>
    private const float DeckCentre = -2.42f;
    private const float WheelRadius = 1.35f;
    private const float Track = 9.9f;
    private const float TyreWidth = 1.1f;
    private const float FrontAxle = 9.9f;

    /// <summary>
    /// Must stay above the trucks: they are created in textual order and Flatbed passes this array
    /// on at once, so a later declaration would give their wheels null axles. Deck reads it too,
    /// which keeps the mudguards over the wheels.
    /// </summary>
    private static readonly float[] Axles = [FrontAxle, -4.6f, -7.9f];

    public static Vehicle Ours { get; } =
        Flatbed(Blue, White, Wood.Lighter(0.2f), Flat(Gold, Outlines.Star(1.1f, 0.48f)));

    public static Vehicle Theirs { get; } = Flatbed(Red, Black, Wood.Darker(0.12f), Skull());

    public static Vehicle OurReinforcements { get; } =
        Flatbed(Navy, Gold, Wood, Flat(White, Outlines.Star(1.1f, 0.48f)));

    public static Vehicle TheirReinforcements { get; } = Flatbed(Crimson, Charcoal, Wood, Skull());

    private static Vehicle Flatbed(Color paint, Color trim, Color wood, Solid emblem) =>
        new(
            () => Deck(paint, trim, wood) + Cab(paint, trim, emblem),
            new Wheels(paint, WheelRadius, Track, TyreWidth, Axles)
        )
        {
            SoldierAnchor = new Vector3(0, 0, -8.676f),
        };

    private static Solid Skull() =>
        Disc(White, 0.85f).At(0, 0.15f, 0)
        + Panel(White, 0.9f, 0.7f).At(0, -0.65f, 0)
        + Disc(Ink, 0.25f).At(0.34f, 0.1f, 0.03f).Mirrored();

    private static Solid Deck(Color paint, Color trim, Color wood)
    {
        const float Side = DeckWidth / 2;
        const float Tail = -DeckLength / 2;
        // The posts spread from end to end: the first is centred 0.2 in from the tail, and steps
        // of 17.4 / 4 = 4.35 bring the fifth to 0.2 from the front.
        const int Posts = 5;
        var rails = (
            Box(paint, 0.4f, 0.95f, DeckLength, 0.12f).At(0, -0.2f, 0)
            + Box(trim, 0.26f, 0.24f, DeckLength, 0.08f).At(0, 0.85f, 0)
            + Box(paint, 0.34f, 0.9f, 0.4f)
                .At(0, 0.55f, Tail + 0.2f)
                .Repeated(Posts, 0, 0, (DeckLength - 0.4f) / (Posts - 1))
        )
            .At(Side, 0, 0)
            .Mirrored();
        var tailgate =
            Box(paint, DeckWidth + 0.4f, 1.3f, 0.4f, 0.12f).At(0, 0, Tail)
            + TailLamps(7.4f).At(0, 0, Tail - 0.2f)
            + Box(Gold, 1.9f, 0.6f, 0.1f).At(0, 0, Tail - 0.22f)
            + Bumper(DeckWidth).At(0, -0.8f, Tail - 0.3f);
        return (Planks(wood, DeckWidth, DeckLength, 8) + rails + tailgate).At(0, DeckHeight, DeckCentre)
            + Box(Charcoal, 7, 0.7f, 22).At(0, 0.85f, 0.4f)
            + Group(Axles.Select(z => Mudguards(z == FrontAxle ? paint : trim, WheelRadius, Track, TyreWidth, z)))
            + Cylinder(Steel, 0.55f, 3, 8, 0.15f).AlongZ().At(Side + 0.5f, 1, 2.6f).Mirrored();
    }

    /// <summary>
    /// The cabin's roof ends at 3.45 + 1.6 + 0.1 + 0.225 = 5.375, where the emblem is laid. For the
    /// doors it is scaled before it is placed, as scaling afterwards would also move it.
    /// </summary>
    private static Solid Cab(Color paint, Color trim, Solid emblem) =>
        Box(paint, 7.4f, 2.5f, 3.3f, 0.4f).At(0, 2.25f, 8.2f)
        + Cabin(paint, trim, 7, 3.1f, 1.6f).At(0, 3.45f, 8.15f)
        + emblem.OnTop(5.38f, 8.15f)
        + emblem.Scaled(0.7f).OnFlanks(3.7f, 2.5f, 8)
        + Taper(paint, (5.2f, 3.4f), (4.3f, 3.2f), 2.3f, 0.4f).At(0, 2.3f, 11.1f)
        + Box(trim, 1.1f, 0.12f, 2.6f).At(0, 3.45f, 11.1f)
        + Box(paint.Darker(0.15f), 9, 0.7f, 3, 0.25f).At(0, 1.6f, 10.7f)
        + Grille(3.6f, 2.1f).At(0, 2.2f, 12.8f)
        + Headlamp(0.7f).At(3.2f, 2.55f, 11.9f).Mirrored()
        + Bumper(9.4f).Scaled(1, 1.4f, 1.4f).At(0, 1.05f, 12.9f)
        + Stack(4.4f).At(4.05f, 1.8f, 6.95f).Mirrored()
        + Box(Chrome, 0.6f, 0.8f, 0.2f, 0.08f).At(4.05f, 4, 9.3f).Mirrored();
}
