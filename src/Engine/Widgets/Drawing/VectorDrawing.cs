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
        SetsClips = Clips.Any(name => markup.Contains(name, StringComparison.OrdinalIgnoreCase));
        Filters = markup.Contains("filter", StringComparison.OrdinalIgnoreCase);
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
        Soft = root["data-soft"] == "true";
    }

    public Vector2 Size { get; }

    /// <summary>Whether it may clip or mask what it paints, which makes clips of its own while painting.</summary>
    public bool SetsClips { get; }

    /// <summary>
    /// Whether it may filter what it paints: a filter may shade a pixel from others around it, so a part of the drawing
    /// painted alone would not have the pixels of the whole.
    /// </summary>
    public bool Filters { get; }

    /// <summary>The borders that do not stretch, from the root's attribute <c>data-slice="left top right bottom"</c>.</summary>
    public Insets? Slice { get; }

    /// <summary>
    /// Whether nothing in it is sharp, from the root's attribute <c>data-soft="true"</c>: a glow, or rays that fade, looks
    /// the same painted at the screen's own density as oversampled, at as few as a quarter of the pixels to paint and
    /// send.
    /// </summary>
    public bool Soft { get; }

    /// <summary>Paints the whole drawing, stretched to the given size in pixels.</summary>
    public void Paint(SKCanvas canvas, int width, int height) => Paint(canvas, width, height, (0, height));

    /// <summary>
    /// Paints the drawing, stretched to the given size in pixels, for the given rows of it: a shape that lies wholly
    /// above or below them is left out, since it would shade none of their pixels.
    /// </summary>
    public void Paint(SKCanvas canvas, int width, int height, (int Top, int Rows) rows)
    {
        var svg = document.Value;
        var picture = svg.Picture ?? throw new FormatException("An SVG sprite could not be read.");
        var scale = height / Size.Y;
        canvas.Scale(width / Size.X, scale);
        if (rows.Top <= 0 && rows.Rows >= height || svg.Model?.Commands is not { } commands)
        {
            canvas.DrawPicture(picture);
            return;
        }

        var (top, bottom) = ((rows.Top - ShadedReach) / scale, (rows.Top + rows.Rows + ShadedReach) / scale);
        var kept = Within(commands, top, bottom);
        if (kept.Count == commands.Count)
        {
            canvas.DrawPicture(picture);
            return;
        }
        // Bands of one drawing are painted side by side, and the reader is not known to be safe on several threads.
        SKPicture? part;
        lock (svg)
            part = svg.SkiaModel.ToSKPicture(new ShimSkiaSharp.SKPicture(svg.Model.CullRect, kept));
        using (part)
            canvas.DrawPicture(part);
    }

    /// <summary>
    /// The bounds, in the pixels of <paramref name="canvas"/>, of the clip in force after each clip and layer that the
    /// drawing sets when it is painted whole on that canvas, stretched to the given size; the canvas is left as it was.
    /// </summary>
    /// <remarks>
    /// Only the clips are made, which costs much less than the painting. A layer is not made: its bounds are those
    /// that it is given, rounded out to whole pixels, within the clip that it meets, and they clip what is painted in it.
    /// </remarks>
    /// <returns>
    /// Null if a smoothed clip leaves the clip a rectangle, as one that holds the whole canvas does: on the whole
    /// canvas it then changes nothing, while on a band's clip it would make a smoothed clip, within which shapes are
    /// shaded a little differently.
    /// </returns>
    public List<SKRectI>? ClipBounds(SKCanvas canvas, int width, int height)
    {
        var svg = document.Value;
        _ = svg.Picture ?? throw new FormatException("An SVG sprite could not be read.");
        var bounds = new List<SKRectI>();
        if (svg.Model?.Commands is not { } commands)
            return bounds;

        var saved = canvas.Save();
        canvas.Scale(width / Size.X, height / Size.Y);
        // A matrix in the drawing is set from the one that the canvas had when the drawing began, as a picture's is.
        var start = canvas.TotalMatrix;
        foreach (var command in commands)
        {
            switch (command)
            {
                case ShimSkiaSharp.SetMatrixCanvasCommand set:
                    canvas.SetMatrix(start.PreConcat(svg.SkiaModel.ToSKMatrix(set.TotalMatrix)));
                    continue;
                case ShimSkiaSharp.SaveCanvasCommand:
                    canvas.Save();
                    continue;
                case ShimSkiaSharp.RestoreCanvasCommand:
                    // One more than were saved would undo the caller's own state.
                    if (canvas.SaveCount > saved + 1)
                        canvas.Restore();
                    continue;
                case ShimSkiaSharp.SaveLayerCanvasCommand layer:
                    canvas.Save();
                    if (layer.Bounds is not { } area)
                        continue;
                    var (matrix, within) = (canvas.TotalMatrix, canvas.DeviceClipBounds);
                    var pixels = SKRectI.Ceiling(matrix.MapRect(svg.SkiaModel.ToSKRect(area)), outwards: true);
                    canvas.ResetMatrix();
                    canvas.ClipRect(pixels, SKClipOperation.Intersect, antialias: false);
                    canvas.SetMatrix(matrix);
                    bounds.Add(SKRectI.Intersect(pixels, within));
                    break;
                case ShimSkiaSharp.ClipPathCanvasCommand clip:
                    SKPath? path;
                    // The reader is not known to be safe on several threads, as in painting a band.
                    lock (svg)
                        path = svg.SkiaModel.ToSKPath(clip.ClipPath);
                    if (path is null)
                        continue;
                    using (path)
                        canvas.ClipPath(path, svg.SkiaModel.ToSKClipOperation(clip.Operation), clip.Antialias);
                    break;
                case ShimSkiaSharp.ClipRectCanvasCommand clip:
                    canvas.ClipRect(
                        svg.SkiaModel.ToSKRect(clip.Rect),
                        svg.SkiaModel.ToSKClipOperation(clip.Operation),
                        clip.Antialias
                    );
                    break;
                default:
                    continue;
            }
            if (
                command
                    is ShimSkiaSharp.ClipPathCanvasCommand { Antialias: true }
                        or ShimSkiaSharp.ClipRectCanvasCommand { Antialias: true }
                && canvas.IsClipRect
            )
            {
                canvas.RestoreToCount(saved);
                return null;
            }
            bounds.Add(canvas.DeviceClipBounds);
        }
        canvas.RestoreToCount(saved);
        return bounds;
    }

    /// <summary>Pixels beyond a shape's bounds that smoothing may still shade.</summary>
    private const float ShadedReach = 2;

    /// <summary>
    /// The commands less the shapes that lie wholly outside the rows from <paramref name="top"/> to
    /// <paramref name="bottom"/>, in the drawing's own units, and less the plain layers left with nothing in them.
    /// Anything else is kept, so the others paint as before.
    /// </summary>
    /// <remarks>
    /// A layer is as large as the clip, which for a band is the whole picture, so each costs a band as much as it
    /// costs the whole; one that merely fades what it holds adds nothing when it holds nothing.
    /// </remarks>
    private static List<ShimSkiaSharp.CanvasCommand> Within(
        IList<ShimSkiaSharp.CanvasCommand> commands,
        float top,
        float bottom
    )
    {
        var kept = new List<ShimSkiaSharp.CanvasCommand>(commands.Count);
        var levels = new Stack<Level>();
        var matrix = ShimSkiaSharp.SKMatrix.Identity;
        foreach (var command in commands)
        {
            switch (command)
            {
                case ShimSkiaSharp.SaveCanvasCommand or ShimSkiaSharp.SaveLayerCanvasCommand:
                    levels.Push(new Level(matrix, kept.Count, IsPlainLayer(command)));
                    break;
                case ShimSkiaSharp.RestoreCanvasCommand:
                    if (!levels.TryPop(out var level))
                    {
                        matrix = ShimSkiaSharp.SKMatrix.Identity;
                        break;
                    }
                    matrix = level.Matrix;
                    if (level is { IsPlainLayer: true, Paints: false })
                    {
                        kept.RemoveRange(level.Start, kept.Count - level.Start);
                        continue;
                    }
                    if (level.Paints && levels.TryPop(out var outer))
                        levels.Push(outer with { Paints = true });
                    break;
                case ShimSkiaSharp.SetMatrixCanvasCommand set:
                    matrix = set.TotalMatrix;
                    break;
                case ShimSkiaSharp.ClipRectCanvasCommand or ShimSkiaSharp.ClipPathCanvasCommand:
                    break;
                case ShimSkiaSharp.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }
                    when Outside(path, paint, matrix, top, bottom):
                    continue;
                default:
                    if (levels.TryPop(out var current))
                        levels.Push(current with { Paints = true });
                    break;
            }
            kept.Add(command);
        }
        return kept;
    }

    /// <summary>A layer that only fades what is painted in it, so that with nothing in it, it leaves every pixel as it was.</summary>
    private static bool IsPlainLayer(ShimSkiaSharp.CanvasCommand command) =>
        command is ShimSkiaSharp.SaveLayerCanvasCommand { Paint: var paint }
        && paint
            is null
                or {
                    ColorFilter: null,
                    ImageFilter: null,
                    Shader: null,
                    PathEffect: null,
                    BlendMode: ShimSkiaSharp.SKBlendMode.SrcOver,
                };

    /// <summary>A saved state: the matrix to go back to, where it began among the kept commands, and whether anything is painted in it.</summary>
    private readonly record struct Level(
        ShimSkiaSharp.SKMatrix Matrix,
        int Start,
        bool IsPlainLayer,
        bool Paints = false
    );

    private static bool Outside(
        ShimSkiaSharp.SKPath path,
        ShimSkiaSharp.SKPaint paint,
        ShimSkiaSharp.SKMatrix matrix,
        float top,
        float bottom
    )
    {
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || path.Bounds is not { Width: >= 0, Height: >= 0 } bounds)
            return false;
        // A stroke reaches out by half its width, and a mitred corner by as much again times its limit.
        var reach =
            paint.Style == ShimSkiaSharp.SKPaintStyle.Fill ? 0 : paint.StrokeWidth * Math.Max(1, paint.StrokeMiter);
        var area = matrix.MapRect(
            new ShimSkiaSharp.SKRect(
                bounds.Left - reach,
                bounds.Top - reach,
                bounds.Right + reach,
                bounds.Bottom + reach
            )
        );
        return area.Bottom < top || area.Top > bottom;
    }

    private static readonly string[] Clips = ["clip", "mask"];

    private static float[] Numbers(string? attribute) =>
        Array.ConvertAll(
            (attribute ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
