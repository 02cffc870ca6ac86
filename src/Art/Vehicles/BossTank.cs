using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using static RacketRoad.Art.Vehicles.Fittings;

namespace RacketRoad.Art.Vehicles;

/// <summary>The world boss in its three forms: 24 wide and 38 long, hull top at y 8, its guns trained on -x.</summary>
internal sealed class BossTank(Color paint, Color trim, int barrels)
{
    private const int RoadWheels = 5;

    public static IReadOnlyList<BossTank> Forms { get; } =
    [new(Rust, Charcoal, 1), new(Gunmetal, Red, 2), new(Gold, Plum, 3)];

    public Vehicle Vehicle =>
        field ??= new(
            () => Tracks() + Hull() + Turret().Turned(y: -60).At(0, 8, 2),
            new Wheels(trim, 2.2f, 22.6f, 1.2f, -11, 11)
        );

    private Solid Tracks() =>
        (
            Profile(Rubber, 5, 0.6f, (-15, 0), (15, 0), (18.5f, 3), (17, 5.4f), (-17, 5.4f), (-18.5f, 3))
            + Cylinder(Steel, 1.5f, 5.4f, 10, 0.3f).AlongX().Repeated(RoadWheels - 2, 0, 0, 5).At(0, 2.2f, -5)
            + Box(trim, 5.8f, 1, 6.4f, 0.3f).Repeated(RoadWheels, 0, 0, 6.8f).At(0, 5.8f, -13.6f)
        )
            .At(8.8f, 0, 0)
            .Mirrored();

    private Solid Hull() =>
        Profile(paint, 15, 0.7f, (-16, 2), (15, 2), (19, 4.5f), (13, 8), (-15, 8), (-17, 5))
        + Cone(Chrome, 0.9f, 3, 8).AlongZ().Repeated(5, 2.8f, 0, 0).At(-5.6f, 4.4f, 19.6f)
        + Headlamp(1.2f).At(5.4f, 7, 15.4f).Mirrored()
        + Stack(4).Scaled(2).At(5.6f, 7, -14).Mirrored()
        + (
            Box(trim, 6, 2.6f, 4, 0.4f)
            + Barrel(Charcoal, Orange, 0.55f, 1.6f).Repeated(3, 1.8f, 0, 0).At(-1.8f, 0, 1.6f)
        )
            .Turned(x: -30, y: -90)
            .At(0, 9.6f, -10.5f)
        + (Dome(trim, 1.9f) + Barrel(Charcoal, Steel, 0.3f, 4.4f).At(0.5f, 0.8f, 0).Mirrored())
            .Turned(y: -90)
            .Repeated(2, 0, 0, 20)
            .At(-8.8f, 6.3f, -9);

    private Solid Turret() =>
        Taper(paint, (12, 13), (9, 9.5f), 4.6f, 0.8f).At(0, 2.3f, 0)
        + Box(trim, 8.4f, 3, 2.4f, 0.5f).At(0, 2.3f, 6)
        + Barrel(Charcoal, trim, 1.25f - barrels * 0.12f, 11)
            .Repeated(barrels, 2.7f, 0, 0)
            .At(-1.35f * (barrels - 1), 2.4f, 6)
        + Box(Yellow, 2, 0.5f, 0.4f).Glowing().Turned(z: 18).At(2, 4.2f, 5).Mirrored()
        + Cylinder(trim, 2.2f, 1.2f, 10, 0.3f).At(0, 5.1f, -1)
        + Sphere(Red, 1.3f).Glowing(0.8f).At(0, 6.1f, -1)
        + Cone(Cream, 0.9f, 2 + barrels, 8).Turned(z: -35).At(4.9f, 5, 0).Mirrored();
}
