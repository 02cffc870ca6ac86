/*
 * Turns label text into a flat list of letters, each with its glyph, colour, scale and slant
 * settled. Read walks the text from the front: it hands what lies between '<' and the next '>' to
 * Obey, which changes the current look, and otherwise decodes one character and stamps that look
 * on it. The look lives in two stacks and two counters that Read never resets, so tags left open
 * carry into a later call on the same reader.
 */
using System.Globalization;
using System.Text;

namespace RacketRoad.Engine.Widgets.Typography;

/// <summary>A character with its look. The scale is relative to the label's font size.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Color, float Scale, bool Italic)
{
    public float Advance => CodePoint == '\n' ? 0 : Glyph.Advance * Scale;
}

/// <summary>Turns a string into letters, obeying the tags b, i, color and size when asked to.</summary>
internal sealed class LetterReader(FontWeight weight, float fontSize)
{
    private readonly Stack<Color> colors = [];
    private readonly Stack<float> scales = [];
    private int bold;
    private int italic;

    public void Read(ReadOnlySpan<char> text, bool obeyTags, List<Letter> letters)
    {
        var fonts = Fonts.Instance;
        while (!text.IsEmpty)
        {
            // A '<' with no '>' after it, or around something Obey refuses, falls through and is
            // read as a plain character.
            if (obeyTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Obey(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Dropped, so that "\r\n" makes one line break and not two letters.
            if (rune.Value == '\r')
                continue;

            // Control characters borrow the space's glyph but keep their own code point, by which
            // Paragraph finds '\n'.
            var glyph = fonts.Find(Rune.IsControl(rune) ? ' ' : rune.Value, bold > 0 ? FontWeight.Black : weight);
            Color? color = colors.TryPeek(out var top) ? top : null;
            letters.Add(new Letter(rune.Value, glyph, color, scales.TryPeek(out var scale) ? scale : 1, italic > 0));
        }
    }

    /// <summary>False for what is no tag, which is then shown as it stands.</summary>
    private bool Obey(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                bold += tag[0] == '/' ? -1 : 1;
                return true;
            case "i" or "/i":
                italic += tag[0] == '/' ? -1 : 1;
                return true;
            case "/color":
                // With no colour open this is false, so a stray closing tag shows as text.
                return colors.TryPop(out _);
            case "/size":
                return scales.TryPop(out _);
            default:
                return tag.StartsWith("color=")
                    ? PushColor(tag["color=".Length..])
                    : tag.StartsWith("size=") && PushSize(tag["size=".Length..]);
        }
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        if (!Color.TryParse(value, out var color))
            return false;

        colors.Push(color);
        return true;
    }

    private bool PushSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value, CultureInfo.InvariantCulture, out var size) || size <= 0)
            return false;

        // With a fontSize of 24, size=48 pushes 2. A nested size replaces the outer one and does
        // not multiply it.
        scales.Push(size / fontSize);
        return true;
    }
}
