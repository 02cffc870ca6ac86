using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>What soldiers earn as they are merged: steel on the shoulders, then gold over it, then a pennant.</summary>
public static class Insignia
{
    public const int Ranks = 3;

    /// <summary>The part that a rank, from 1, adds to those before it.</summary>
    public static Garment Of(int rank, Livery side) =>
        rank switch
        {
            1 => Clothes.Pauldrons(Chrome, 2.05f),
            2 => build => Clothes.Pauldrons(Gold, 2.3f)(build) + Clothes.Chain(Gold)(build),
            _ => Clothes.Pack(Pennant(side.Main)),
        };

    private static Solid Pennant(Color color) =>
        (
            Rod(Brass, 0.04f, default, new(0, 2.7f, 0), 4)
            + Extrude(Gold, 0.04f, 0, (0, 2.15f), (0.7f, 2.4f), (0, 2.65f)).Glowing(0.8f)
            + Sphere(color, 0.11f, 6).At(0, 2.75f, 0)
        )
            .Turned(y: 50)
            .Turned(x: -14)
            .At(0, 0, -0.2f);
}
