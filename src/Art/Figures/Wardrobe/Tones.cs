/*
 * Holds shared constants, five for skin and five for hair, set once when the class is initialised
 * and read-only from then on; changing one recolours whatever figure parts are built with it.
 */
namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Colours of skin and hair.</summary>
public static class Tones
{
    public static readonly Color Fair = Color.Hex(0xFFD2AE);
    public static readonly Color Tan = Color.Hex(0xF0B182);
    public static readonly Color Bronze = Color.Hex(0xCB8857);
    public static readonly Color Umber = Color.Hex(0x96603E);
    public static readonly Color Ghoul = Color.Hex(0x93C765);

    public static readonly Color Blond = Color.Hex(0xFFD95A);
    public static readonly Color Ginger = Color.Hex(0xE8702A);
    public static readonly Color Chestnut = Color.Hex(0x6B3D26);
    public static readonly Color Raven = Color.Hex(0x2B2838);
    public static readonly Color Silver = Color.Hex(0xCFD3DC);
}
