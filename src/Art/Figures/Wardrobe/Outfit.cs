using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Modelling.Palette;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>Something worn on the torso, cut to the wearer's build, about the hips.</summary>
public delegate Solid Garment(Build build);

/// <summary>The colours of a body's own parts. Where one is missing, skin shows.</summary>
public sealed record Outfit(Color Top, Color? Trousers)
{
    public Color? Sleeves { get; init; } = Top;
    public Color? Cuffs { get; init; } = Top;
    public Color? Gloves { get; init; }
    public Color Shoes { get; init; } = Black;

    public Outfit Sleeveless => this with { Sleeves = null, Cuffs = null };

    public Outfit Sleeved(Color color) => this with { Sleeves = color, Cuffs = color };
}
