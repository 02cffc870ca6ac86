/*
 * Holds one fixed set of colours, written as red, green and blue in hex, for models to draw on.
 * Model code imports the class with using static and writes the bare names, then derives shades
 * with calls such as Darker and Lighter, so changing a value here also shifts each shade made from
 * it.
 */
namespace RacketRoad.Art.Modelling;

/// <summary>The colours that models share, so that everything looks as if it came out of one toy box.</summary>
public static class Palette
{
    /// <summary>
    /// Used in the yard as the dark behind things, such as the gaps of the garage door and the
    /// opening of the safe.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1B1F2E);
    public static readonly Color Black = Color.Hex(0x2A2C38);
    public static readonly Color Charcoal = Color.Hex(0x3D4252);
    public static readonly Color Gunmetal = Color.Hex(0x566074);
    public static readonly Color Steel = Color.Hex(0x97A5B8);
    public static readonly Color Chrome = Color.Hex(0xD5DEE8);
    public static readonly Color White = Color.Hex(0xFAF8F2);
    public static readonly Color Cream = Color.Hex(0xF6ECD6);
    public static readonly Color Rubber = Color.Hex(0x30323C);
    public static readonly Color Glass = Color.Hex(0x9FE0F5);

    public static readonly Color Blue = Color.Hex(0x2F86F0);
    public static readonly Color Sky = Color.Hex(0x7CC8FF);
    public static readonly Color Navy = Color.Hex(0x27458F);
    public static readonly Color Red = Color.Hex(0xE23B3F);
    public static readonly Color Crimson = Color.Hex(0x9C2230);

    public static readonly Color Gold = Color.Hex(0xFFC531);
    public static readonly Color Brass = Color.Hex(0xD9992B);
    public static readonly Color Yellow = Color.Hex(0xFFE14D);
    public static readonly Color Orange = Color.Hex(0xFF8A2B);
    public static readonly Color Pink = Color.Hex(0xFF7FB0);
    public static readonly Color Purple = Color.Hex(0xA259E6);
    public static readonly Color Plum = Color.Hex(0x5E3596);
    /// <summary>
    /// The safe's door has this colour and its body a version darkened by 0.3, so the two shift
    /// together.
    /// </summary>
    public static readonly Color Teal = Color.Hex(0x25C2B0);
    public static readonly Color Green = Color.Hex(0x5CC244);
    public static readonly Color Lime = Color.Hex(0xB4F03C);
    public static readonly Color Olive = Color.Hex(0x748544);
    public static readonly Color Forest = Color.Hex(0x2F7A48);

    public static readonly Color Wood = Color.Hex(0xB9783F);
    public static readonly Color DarkWood = Color.Hex(0x74462A);
    public static readonly Color Leather = Color.Hex(0x8E5632);
    /// <summary>
    /// The yard's ground and the slightly darker discs scattered on it both start from this.
    /// </summary>
    public static readonly Color Sand = Color.Hex(0xE9C98A);
    public static readonly Color Rust = Color.Hex(0xB9532E);
    public static readonly Color Stone = Color.Hex(0xA39A92);
}
