using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>An SVG document. Only its root element is read until it is first painted.</summary>
public sealed class VectorDrawing
{
    private readonly Lazy<SKSvg> document;

    public VectorDrawing(string markup)
    {
        document = new(() => SKSvg.CreateFromSvg(markup));
        SetsClips = ClipsAndEffects.Any(name => markup.Contains(name, StringComparison.OrdinalIgnoreCase));
        using var root = XmlReader.Create(new StringReader(markup));
        root.MoveToContent();
        Size = (Numbers(root["width"]), Numbers(root["height"]), Numbers(root["viewBox"])) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException("An SVG sprite needs a width and a height, or a viewBox."),
        };
        if (Numbers(root["data-slice"]) is [var left, var top, var right, var bottom])
            Slice = new Insets(left, top, right, bottom);
    }

    public Vector2 Size { get; }

    /// <summary>Whether it may clip, mask or filter what it paints, which makes clips of its own while painting.</summary>
    public bool SetsClips { get; }

    /// <summary>The borders that do not stretch, from the root's attribute <c>data-slice="left top right bottom"</c>.</summary>
    public Insets? Slice { get; }

    /// <summary>Paints the drawing, stretched to the given size in pixels.</summary>
    public void Paint(SKCanvas canvas, int width, int height)
    {
        var picture = document.Value.Picture ?? throw new FormatException("An SVG sprite could not be read.");
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(picture);
    }

    private static readonly string[] ClipsAndEffects = ["clip", "mask", "filter"];

    private static float[] Numbers(string? attribute) =>
        Array.ConvertAll(
            (attribute ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
