/*
 * Builds loads from plain solids: Crates sets out two rows of five with two more on top, and Tank
 * rests on the deck because its centre is as high as its radius, 4.
 */
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Vehicles;

/// <summary>What an unguarded wagon carries. Each load fills a deck and stands on y = 0.</summary>
internal static class Freight
{
    /// <summary>
    /// The upper two stand at 4.2, the height of a Crate.
    /// </summary>
    public static Solid Crates() =>
        Crate(Wood).Repeated(5, 0, 0, 5.6f).At(2.4f, 0, -11.2f).Mirrored()
        + Crate(Wood.Darker(0.15f)).Turned(y: 12).Repeated(2, 0, 0, 9).At(0.4f, 4.2f, -4.5f);

    public static Solid Tank(Color paint, Color trim) =>
        Cylinder(paint, 4, 37, 14, 1).AlongZ().At(0, 4, 0)
        + Cylinder(trim, 4.15f, 0.7f, 14).AlongZ().Repeated(6, 0, 0, 6.2f).At(0, 4, -15.5f)
        + Cylinder(Charcoal, 1.4f, 1.2f, 10, 0.3f).At(0, 8.2f, 0);

    public static Solid Crate(Color wood) =>
        Box(wood, 4.2f, 4.2f, 4.6f, 0.2f).At(0, 2.1f, 0)
        + Box(Gunmetal, 4.35f, 4.35f, 0.45f).Repeated(2, 0, 0, 2.8f).At(0, 2.1f, -1.4f);
}
