namespace RacketRoad.Engine.Widgets;

/// <summary>Shows a text, wrapped and shrunk to fit its node. It can be measured at once, with no window.</summary>
public sealed partial class Label : Graphic, ILayoutContent
{
    private const float CapHeight = 0.72f;
    private const float ItalicLean = 0.2f;
    private const float ShrinkStep = 0.95f;
    private const float Tolerance = 0.5f;

    /// <summary>The part of a line's height that is empty and may lie outside the box.</summary>
    private const float Leading = Paragraph.LineHeight - 1;

    private readonly Paragraph paragraph = new();
    private string text = "";
    private Func<string>? translate;
    private string? translatedInto;
    private (string, bool, FontWeight, float) readWith;
    private float naturalWidth;
    private (float Width, float Height) wrapped;
    private (Vector2 Box, bool Wrap, float MinSize)? fittedTo;
    private float fittedSize;

    /// <summary>Setting it ends the binding to a text key.</summary>
    public string Text
    {
        get
        {
            if (translate is not null && translatedInto != Loc.Language)
                (text, translatedInto) = (translate(), Loc.Language);
            return text;
        }
        set => (text, translate) = (value, null);
    }

    /// <summary>Setting it also sets <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set => (field, Color) = (value, value.Color);
    } = new(32, Color.White);

    public float FontSize
    {
        get => Style.Size;
        set => Restyle(Style with { Size = value });
    }

    public Color OutlineColor
    {
        get => Style.OutlineColor;
        set => Restyle(Style with { OutlineColor = value });
    }

    /// <summary>Where the text sits in its box: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Obeys the tags b, i, color and size. Leave it off for anything that a player wrote.</summary>
    public bool RichText { get; set; }

    /// <summary>The width of the longest line, at full size and unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Read();
            return naturalWidth > 0 ? MathF.Ceiling((naturalWidth + 2 * Style.Outline) * FontSize) : 0;
        }
    }

    /// <summary>The height at full size, wrapped to the node's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            Read();
            var width = WrapWidth(FontSize);
            if (wrapped.Width != width)
            {
                paragraph.Break(width);
                (wrapped, fittedTo) = ((width, Math.Max(paragraph.Height, Paragraph.LineHeight)), null);
            }
            return MathF.Ceiling(wrapped.Height * FontSize);
        }
    }

    /// <summary>The size at which the text is shown, after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    /// <summary>Whether the text spills out of its box even at the smallest size.</summary>
    public bool Overflows => !FitsAt(FittedSize);

    /// <summary>Shows the text of a key, and keeps showing it in whichever language is chosen.</summary>
    public void Bind(string key, params object[] arguments) =>
        Bind(() => arguments.Length == 0 ? Loc.Get(key) : Loc.Format(key, arguments));

    /// <summary>Shows a composed text, composing it again when the language changes.</summary>
    public void Bind(Func<string> compose) => (translate, text, translatedInto) = (compose, compose(), Loc.Language);

    float ILayoutContent.Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal override void Draw(Painter painter)
    {
        Fit();
        var ink = Style.OutlineColor with { A = Style.OutlineColor.A * Alpha };
        if (Style.Shadow > 0)
            DrawLetters(painter, ink, Style.Outline, Style.Shadow);
        if (Style.Outline > 0)
            DrawLetters(painter, ink, Style.Outline, drop: 0);
        DrawLetters(painter, ink: null, outline: 0, drop: 0);
    }

    private void DrawLetters(Painter painter, Color? ink, float outline, float drop)
    {
        var zoom = Rasteriser.Step(painter.Zoom);
        var top = BlockTop(fittedSize) - drop * fittedSize;
        foreach (var line in paragraph.Lines)
        {
            var lineSize = fittedSize * line.Scale;
            var pen = new Vector2(LineLeft(line, fittedSize), top - lineSize * (Paragraph.LineHeight + CapHeight) / 2);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = paragraph.Letters[i];
                var size = fittedSize * letter.Scale;
                if (painter.Rasteriser.Get(letter.Glyph, size * zoom, outline) is { Bounds: var box } picture)
                {
                    var lean = letter.Italic ? ItalicLean : 0;
                    var area = new Rect(
                        pen.X + (box.X + box.Y * lean) * size,
                        pen.Y + box.Y * size,
                        box.Width * size,
                        box.Height * size
                    );
                    var color = ink ?? (letter.Color is { } own ? own with { A = own.A * Alpha } : Color);
                    painter.Quad(area, picture.Region, color, area.Height * lean);
                }
                pen.X += letter.Advance * fittedSize;
            }
            top -= lineSize * Paragraph.LineHeight;
        }
    }

    private float BlockTop(float size)
    {
        var height = Math.Max(paragraph.Height, Paragraph.LineHeight) * size;
        return Node.Rect.Y + (Node.Height - height) * Align.Y + height;
    }

    private float LineLeft(TextLine line, float size)
    {
        var margin = Style.Outline * size;
        return Node.Rect.X + margin + (Node.Width - 2 * margin - line.Width * size) * Align.X;
    }

    private void Restyle(TextStyle style)
    {
        var color = Color;
        Style = style;
        Color = color;
    }

    private void Read()
    {
        var wanted = (Text, RichText, Style.Weight, FontSize);
        if (readWith == wanted)
            return;

        paragraph.Letters.Clear();
        new LetterReader(Style.Weight, FontSize).Read(text, RichText, paragraph.Letters);
        paragraph.Break(float.PositiveInfinity);
        (readWith, naturalWidth, wrapped, fittedTo) = (wanted, paragraph.Width, (float.NaN, 0), null);
    }

    private void Fit()
    {
        Read();
        var wanted = (Node.Size, Style.Wrap, Style.MinSize);
        if (fittedTo == wanted)
            return;

        fittedTo = wanted;
        for (fittedSize = FontSize; ; fittedSize = Math.Max(Style.MinSize, MathF.Floor(fittedSize * ShrinkStep)))
        {
            paragraph.Break(WrapWidth(fittedSize));
            if (fittedSize <= Style.MinSize || (FitsAt(fittedSize) && !paragraph.CutsWord))
                return;
        }
    }

    private float WrapWidth(float size) => Style.Wrap ? Node.Width / size - 2 * Style.Outline : float.PositiveInfinity;

    private bool FitsAt(float size) =>
        paragraph.Letters.Count == 0
        || (
            (paragraph.Width + 2 * Style.Outline) * size <= Node.Width + Tolerance
            && (paragraph.Height - Leading) * size <= Node.Height + Tolerance
        );
}
