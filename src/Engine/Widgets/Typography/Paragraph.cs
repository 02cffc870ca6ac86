/*
 * Breaks letters greedily into lines and measures the result. Once Letters is filled, Break clears
 * the old lines and alternates two steps: EndOfLine finds where the next line starts, and AddLine
 * records the line without its trailing blanks and adds it to Width and Height. Break leaves
 * Letters alone, so it can run again for another width.
 */
namespace RacketRoad.Engine.Widgets.Typography;

/// <summary>A run of letters on one line. Lengths are in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale);

/// <summary>Letters broken into lines. Everything is in ems, so one paragraph serves every font size.</summary>
internal sealed class Paragraph
{
    public const float LineHeight = 1.2f;

    private const float Slack = 0.01f;
    private const int FirstIdeograph = 0x2E80;
    private const string NeverStartsLine = "，。、；：？！）】》」』”’…,.;:?!)%";
    private const string NeverEndsLine = "（【《「『“‘(";

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, Height, CutsWord) = (0, 0, false);
        for (var start = 0; start < Letters.Count; )
        {
            // The end must lie beyond start or this loop would never finish; EndOfLine therefore
            // accepts a line's first letter even when it is too wide.
            var end = EndOfLine(start, maxWidth + Slack);
            AddLine(start, end);
            start = end;
        }
    }

    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastChance = start;
        for (var i = start; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.CodePoint == '\n')
                return i + 1;
            // With letters 1 em wide and room for 3, "ab cd" notes a chance at 'c', overflows
            // there and ends the line before it.
            if (i > start && MayBreak(Letters[i - 1].CodePoint, letter.CodePoint))
                lastChance = i;

            width += letter.Advance;
            // A space may hang over the edge, because AddLine trims it from the line's end.
            if (width <= maxWidth || letter.CodePoint == ' ' || i == start)
                continue;

            CutsWord |= lastChance == start;
            return lastChance == start ? i : lastChance;
        }
        return Letters.Count;
    }

    private void AddLine(int start, int end)
    {
        // Only the recorded line is shortened; Break goes on from the untrimmed end, so these
        // blanks do not open the next line.
        while (end > start && Letters[end - 1].CodePoint is ' ' or '\n')
            end--;

        // An empty line has no letter to take a scale from, so it gets 1 and keeps its height.
        var (width, scale) = (0f, end > start ? 0f : 1f);
        for (var i = start; i < end; i++)
        {
            width += Letters[i].Advance;
            scale = Math.Max(scale, Letters[i].Scale);
        }
        Lines.Add(new TextLine(start, end, width, scale));
        Width = Math.Max(Width, width);
        Height += scale * LineHeight;
    }

    private static bool MayBreak(int before, int after)
    {
        // The bans come first, so they hold even between two ideographs or after a hyphen.
        if (after == ' ' || NeverStartsLine.Contains((char)after) || NeverEndsLine.Contains((char)before))
            return false;
        return before is ' ' or '-' or >= FirstIdeograph || after >= FirstIdeograph;
    }
}
