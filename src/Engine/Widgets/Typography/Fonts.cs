/*
 * Turns a code point and weight into a typeface, glyph id and advance, and remembers each answer.
 * On a miss, Find asks FaceFor, which tries the shipped face, then system faces already found for
 * that weight, then a new system search. Glyphs hold on to their faces, so faces stay open while
 * the fonts opened for measuring are disposed.
 */
using SkiaSharp;

namespace RacketRoad.Engine.Widgets.Typography;

/// <summary>One character of one typeface. The advance is in ems.</summary>
public sealed class Glyph(SKTypeface face, ushort id, float advance)
{
    public SKTypeface Face { get; } = face;
    public ushort Id { get; } = id;
    public float Advance { get; } = advance;
}

/// <summary>Finds glyphs in the shipped typeface, or in a system one for the scripts that it lacks.</summary>
public sealed class Fonts
{
    private const float MeasuringSize = 256;

    /// <summary>
    /// FaceFor indexes this by the enum's number, which works because GetValues sorts by value and
    /// the weights run from 0 without gaps.
    /// </summary>
    private static readonly IReadOnlyList<SKTypeface> Shipped = [.. Enum.GetValues<FontWeight>().Select(Load)];

    private readonly Dictionary<(int, FontWeight), Glyph> glyphs = [];
    private readonly List<(SKTypeface Face, FontWeight Weight)> fallbacks = [];

    public static Fonts Instance => Runtime.Get<Fonts>();

    public Glyph Find(int codePoint, FontWeight weight)
    {
        if (glyphs.TryGetValue((codePoint, weight), out var glyph))
            return glyph;

        var face = FaceFor(codePoint, weight);
        using var font = Open(face, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        // Dividing by the measuring size gives ems: a width of 128 at size 256 becomes 0.5.
        var advance = font.GetGlyphWidths([id])[0] / MeasuringSize;
        return glyphs[(codePoint, weight)] = new Glyph(face, id, advance);
    }

    /// <summary>Unhinted, so that a text measures the same at every size and on every machine.</summary>
    internal static SKFont Open(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    private SKTypeface FaceFor(int codePoint, FontWeight weight)
    {
        var shipped = Shipped[(int)weight];
        if (Covers(shipped, codePoint))
            return shipped;

        foreach (var fallback in fallbacks)
        {
            if (fallback.Weight == weight && Covers(fallback.Face, codePoint))
                return fallback.Face;
        }

        var style = weight == FontWeight.Medium ? SKFontStyle.Normal : SKFontStyle.Bold;
        // Without a match the shipped face stands in, and Find caches its glyph 0, so the search
        // is not repeated for that character.
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, ["zh-CN"], codePoint) is not { } found)
            return shipped;

        fallbacks.Add((found, weight));
        return found;
    }

    private static bool Covers(SKTypeface face, int codePoint)
    {
        using var font = Open(face, MeasuringSize);
        // Glyph 0 is what a font gives for a character it lacks.
        return font.GetGlyph(codePoint) != 0;
    }

    private static SKTypeface Load(FontWeight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "fonts", $"Roboto-{weight}.ttf");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing.", path);
    }
}
