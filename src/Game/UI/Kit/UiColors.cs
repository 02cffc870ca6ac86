namespace RacketRoad.Game.UI;

/// <summary>The colours of the interface.</summary>
public static class UiColors
{
    public static readonly Color Ink = Color.Hex(0x1B1F2E);
    public static readonly Color Navy = Color.Hex(0x2C3550);
    public static readonly Color Cream = Color.Hex(0xF6ECD6);
    public static readonly Color Sand = Color.Hex(0xCDB98E);
    public static readonly Color Dim = Color.Hex(0x0E1120, 0.78f);

    public static readonly Color Text = Color.Hex(0x4A3B2A);
    public static readonly Color Muted = Color.Hex(0x806C50);
    public static readonly Color MutedOnDark = Color.Hex(0xAEB9DC);

    public static readonly Color Gold = Color.Hex(0xFFC531);
    public static readonly Color Green = Color.Hex(0x5CC244);
    public static readonly Color Blue = Color.Hex(0x3A9BEA);
    public static readonly Color Red = Color.Hex(0xE5484D);
    public static readonly Color Purple = Color.Hex(0xA259E6);
    public static readonly Color Steel = Color.Hex(0x8FA3AD);
    public static readonly Color Amber = Color.Hex(0xFFB020);

    /// <summary>Third place on a podium, which must read apart from the first's gold.</summary>
    public static readonly Color Bronze = Color.Hex(0xC9834F);

    /// <summary>The sand around the road on the map of areas.</summary>
    public static readonly Color Desert = Color.Hex(0xEBC98A);

    /// <summary>The surface of that road.</summary>
    public static readonly Color Asphalt = Color.Hex(0x5B6178);

    /// <summary>A light blue that reads on a dark fanfare, for news such as a new hero.</summary>
    public static readonly Color Sky = new(0.384f, 0.782f, 1, 1);

    /// <summary>The glow behind the stage on which soldiers show a level they have reached.</summary>
    public static readonly Color Spotlight = Blue.WithAlpha(0.6f);

    /// <summary>A price that the player cannot pay.</summary>
    public static readonly Color Unaffordable = new(1, 0.36f, 0.33f, 1);

    /// <summary>A number within a text, marked in the red of a price that the player cannot pay.</summary>
    public static string MarkedUnaffordable(long amount) => $"<color={Unaffordable.ToHex()}>{amount}</color>";

    /// <summary>The colour of a unit's quality; an unknown one is shown as common.</summary>
    public static Color Quality(UnitQuality quality) =>
        quality switch
        {
            UnitQuality.Rare => Blue,
            UnitQuality.Epic => Purple,
            UnitQuality.Legendary => Amber,
            _ => Steel,
        };
}
