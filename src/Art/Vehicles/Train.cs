/*
 * Builds the wagons and the locomotive of a train from three colours. Each Vehicle property joins
 * solids with a set of wheels and keeps the result on first use, so later reads share its meshes.
 * The wagons run on the same bogies and start from Wagon, which lays the floor at DeckHeight;
 * their loads are raised to that height. Loot and stores are placed at the +z end and repeated
 * with a half turn about the origin, so both ends face the middle alike.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Vehicles.Fittings;

namespace RacketRoad.Art.Vehicles;

/// <summary>Rolling stock, 11 wide and about 41 long about its origin, for rails at x ±<see cref="Gauge"/>/2 with their top at y = 0.</summary>
internal sealed class Train(Color paint, Color trim, Color cap)
{
    public const float Gauge = 7;

    /// <summary>The deck on which the guards stand, as the fight has it.</summary>
    public const float DeckHeight = Fight.Convoy.Train.RaidCarriage.DeckHeight;

    private const float Width = 10.6f;
    private const float Length = 41;
    private const float EngineLength = 24.5f;
    /// <summary>
    /// The tender's body spans z -26.5 to -13.5, behind the engine's cab. Its long coupling beam
    /// reaches from -33 to -8 and so runs under the engine to join the two.
    /// </summary>
    private const float TenderZ = -20;

    private readonly Wheels bogies = new(trim, 1.15f, Gauge, 0.7f, -17, -14.2f, 14.2f, 17);

    public static Train Armoured { get; } = new(Olive, Rust, Gunmetal);

    /// <summary>Its upper faces are capped with snow.</summary>
    public static Train Snow { get; } = new(Crimson, Gold, White);

    /// <summary>An open wagon for guards.</summary>
    public Vehicle Carriage => field ??= new(() => Wagon() + Stores(), bogies);

    /// <summary>A wagon with the loot stacked at both ends.</summary>
    public Vehicle Cargo => field ??= new(() => Wagon() + Stores() + LootAtBothEnds(), bogies);

    public Vehicle CrateWagon =>
        field ??= new(() => Wagon() + Stores() + Freight.Crates().At(0, DeckHeight, 0), bogies);

    public Vehicle Tanker => field ??= new(() => Wagon() + Freight.Tank(Steel, trim).At(0, DeckHeight, 0), bogies);

    /// <summary>
    /// The first two axles carry the tender and the other four, 4.4 apart, the engine. The chrome
    /// rod in Engine is centred on those four at z -1.4 and lies just outside their wheels, so it
    /// must follow if they move.
    /// </summary>
    public Vehicle Locomotive =>
        field ??= new(
            () => Engine() + Tender().At(0, 0, TenderZ),
            new Wheels(trim, 2, Gauge + 1.4f, 0.8f, TenderZ - 3.5f, TenderZ + 3.5f, -8, -3.6f, 0.8f, 5.2f)
        );

    public static Solid LootAtBothEnds() => Many(2, end => Loot().At(0, DeckHeight, 12.6f).Turned(y: end * 180));

    /// <summary>The couplings reach out far enough to meet the neighbours'.</summary>
    private static Solid Frame(float length, float coupling = 4) =>
        Box(Charcoal, Gauge - 1, 1.3f, length - 1, 0.2f).At(0, 2, 0)
        + Box(Ink, 1.4f, 0.8f, length + 2 * coupling).At(0, 2, 0)
        + Cylinder(Steel, 0.55f, length + 2, 8, 0.15f).AlongZ().At(2.2f, 2.2f, 0).Mirrored();

    /// <summary>Crates at both ends, where nobody fights.</summary>
    private static Solid Stores() =>
        Many(2, end => Freight.Crate(Wood.Darker(0.1f)).At(2.4f, DeckHeight, 17.4f).Mirrored().Turned(y: end * 180));

    /// <summary>
    /// The disc on the grey box is turned toward -z, the middle of the wagon. The bars form a
    /// pyramid: rows of three, two and one, each starting half a pitch, 0.75, further along and 0.7
    /// higher.
    /// </summary>
    private static Solid Loot() =>
        Box(Gunmetal, 2.8f, 2.8f, 2, 0.25f).At(-3.1f, 1.4f, 0)
        + (Disc(Gold, 0.6f) + Disc(Ink, 0.2f).At(0, 0, 0.02f)).Turned(y: 180).At(-3.1f, 1.5f, -1.02f)
        + Many(
            3,
            row =>
                Taper(Gold, (1.4f, 2), (1.05f, 1.7f), 0.7f, 0.08f)
                    .Repeated(3 - row, 1.5f, 0, 0)
                    .At(0.3f + row * 0.75f, 0.35f + row * 0.7f, 0)
        );

    private Solid Wagon()
    {
        const int Plates = 10;
        // 41 / 10 = 4.1. The plates' centres run from -18.45 to 18.45, so the row ends at the end
        // walls, at ±20.5.
        const float Pitch = Length / Plates;
        var plate =
            Box(paint, 0.5f, 2.1f, Pitch - 0.15f, 0.15f)
            + Box(cap, 0.7f, 0.3f, Pitch - 0.1f, 0.12f).At(0, 1.1f, 0)
            + Box(trim, 0.62f, 0.4f, Pitch - 1.2f).At(0, -0.2f, 0);
        return Frame(Length)
            + Planks(Wood.Lighter(0.1f), Width, Length, 9).At(0, DeckHeight, 0)
            + plate.Repeated(Plates, 0, 0, Pitch).At(Width / 2, DeckHeight - 0.1f, (Pitch - Length) / 2).Mirrored()
            + (Box(paint, Width, 2.1f, 0.5f, 0.15f) + Box(cap, Width, 0.3f, 0.7f, 0.12f).At(0, 1.1f, 0))
                .Repeated(2, 0, 0, Length)
                .At(0, DeckHeight - 0.1f, -Length / 2);
    }

    private Solid Tender() =>
        Frame(13, coupling: 6).At(0, 0, -0.5f)
        + Box(paint, Width - 1, 4, 13, 0.35f).At(0, 6, 0)
        + Box(cap, Width - 0.6f, 0.4f, 13.4f, 0.15f).At(0, 8, 0)
        + Dome(Charcoal, 3.8f).Scaled(1, 0.5f, 1.45f).At(0, 8.1f, 0);

    /// <summary>
    /// Heights build on each other: the cab's lower box ends at 8, where Cabin stands, and the
    /// boiler's top is at 9.8, so the chimney's foot at 9.4 is sunk into it.
    /// </summary>
    private Solid Engine() =>
        Frame(EngineLength, coupling: 1)
        + Box(paint.Darker(0.25f), Width - 0.6f, 0.5f, EngineLength - 2, 0.15f).At(0, 4.3f, 0)
        + Cylinder(paint, 3.2f, 14, 14, 0.4f).AlongZ().At(0, 6.6f, 2.5f)
        + Cylinder(trim, 3.32f, 0.5f, 14).AlongZ().Repeated(3, 0, 0, 4).At(0, 6.6f, -2)
        + Dome(Charcoal, 3, 14).Scaled(1, 0.45f, 1).AlongZ().At(0, 6.6f, 9.5f)
        + Headlamp(1.1f).At(0, 6.8f, 10.9f)
        + (
            Cone(Charcoal, 0.9f, 3.2f, 10, topRadius: 1.7f)
            + Cylinder(cap, 1.85f, 0.6f, 10, 0.2f).At(0, 1.7f, 0)
            + Cylinder(Ink, 1.3f, 0.7f, 10).At(0, 1.7f, 0)
        ).At(0, 11, 7)
        + Dome(Brass, 1.3f).Scaled(1, 1.4f, 1).At(0, 9.5f, 0.2f)
        + Box(paint, 9, 3.6f, 7, 0.35f).At(0, 6.2f, -7.6f)
        + Cabin(paint, cap, 8.8f, 6.8f, 2.6f).At(0, 8, -7.6f)
        + Taper(trim, (9.4f, 4.4f), (6, 1), 3.4f, 0.2f, shiftZ: -1.6f).At(0, 2.3f, 12.2f)
        + Box(Chrome, 0.25f, 0.45f, 14).At(Gauge / 2 + 1.5f, 1.7f, -1.4f).Mirrored();
}
