using SkiaSharp;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>A rasterised glyph and where it lies about its origin on the baseline, in ems with y up.</summary>
internal readonly record struct GlyphPicture(Region Region, Rect Bounds);

/// <summary>
/// Turns drawings and glyphs into pixels when they are first shown, at the size they are shown. One that paints later
/// hands out their places at once and paints them all in <see cref="PaintPending"/>, side by side.
/// </summary>
/// <param name="pageSize">The side of the pages that the pictures share, in pixels.</param>
internal sealed class Rasteriser(bool paintsLater = false, int pageSize = Atlas.DefaultPageSize)
{
    private const long PixelBudget = 24_000_000;
    private const int LargestSide = 2048;
    private const int LargestGlyph = 320;

    /// <summary>Pictures that grow or shrink are rasterised again this many times per doubling.</summary>
    private const float SizesPerDoubling = 3;

    private readonly Atlas atlas = new(paintsLater, pageSize);
    private readonly Dictionary<(VectorDrawing, int, int), Region> drawings = [];
    private readonly Dictionary<(Glyph, int, int), GlyphPicture?> glyphs = [];

    /// <summary>The drawings asked for ahead, and those being painted for the density they were started at.</summary>
    private readonly List<(VectorDrawing Drawing, Vector2 Zoom)> wantedAhead = [];
    private readonly Dictionary<(VectorDrawing, int, int), Task<Texture>> paintedAhead = [];
    private float aheadDensity;
    private float aheadSoftDensity;

    /// <summary>Texels per canvas unit.</summary>
    public float Density { get; private set; }

    /// <summary>Texels per canvas unit of a soft drawing, which is not oversampled.</summary>
    private float softDensity;

    public void BeginFrame(float pixelScale)
    {
        var density = DensityFor(pixelScale);
        softDensity = SoftDensityFor(pixelScale);
        if (density != aheadDensity || softDensity != aheadSoftDensity)
            StartAhead(density, softDensity);
        if (density == Density && atlas.PixelsUsed < PixelBudget)
            return;

        Density = density;
        atlas.Clear();
        drawings.Clear();
        glyphs.Clear();
    }

    /// <summary>
    /// Has a large drawing painted on a worker thread now, for showing later at <paramref name="zoom"/> times its own
    /// size, so that the frame that first shows it only takes it in. Before the first frame its size follows from
    /// <paramref name="expectedPixelScale"/>, if known, and is made again if the frame's turns out otherwise. Small
    /// drawings are painted when shown.
    /// </summary>
    public void PaintAhead(VectorDrawing drawing, Vector2 zoom, float expectedPixelScale)
    {
        wantedAhead.Add((drawing, zoom));
        var (density, soft) =
            Density > 0 ? (Density, softDensity)
            : expectedPixelScale > 0 ? (DensityFor(expectedPixelScale), SoftDensityFor(expectedPixelScale))
            : (0, 0);
        if (density != aheadDensity || soft != aheadSoftDensity)
            StartAhead(density, soft);
        else if (density > 0)
            StartAhead(drawing, zoom);
    }

    private static float DensityFor(float pixelScale)
    {
        // Small windows are oversampled: quads fall between pixels, which would otherwise blur small print.
        var wanted = Math.Max(pixelScale, Math.Min(2 * pixelScale, 1.5f));
        return Math.Max(0.5f, MathF.Round(wanted * 4) / 4);
    }

    private static float SoftDensityFor(float pixelScale) => Math.Max(0.25f, MathF.Round(pixelScale * 4) / 4);

    private void StartAhead(float density, float soft)
    {
        paintedAhead.Clear();
        (aheadDensity, aheadSoftDensity) = (density, soft);
        if (density > 0)
            wantedAhead.ForEach(ahead => StartAhead(ahead.Drawing, ahead.Zoom));
    }

    private void StartAhead(VectorDrawing drawing, Vector2 zoom)
    {
        var density = drawing.Soft ? aheadSoftDensity : aheadDensity;
        var (width, height) = (Side(drawing.Size.X, zoom.X, density), Side(drawing.Size.Y, zoom.Y, density));
        if (Atlas.IsAlone(width, height) && !paintedAhead.ContainsKey((drawing, width, height)))
            // A thread of its own, since the loading keeps the pool's threads busy for a while.
            paintedAhead[(drawing, width, height)] = Task.Factory.StartNew(
                () => Atlas.PaintAlone(width, height, (canvas, rows) => drawing.Paint(canvas, width, height, rows)),
                TaskCreationOptions.LongRunning
            );
    }

    /// <summary>The drawing, for showing at <paramref name="zoom"/> times its own size.</summary>
    public Region Get(VectorDrawing drawing, Vector2 zoom)
    {
        var density = drawing.Soft ? softDensity : Density;
        var key = (
            drawing,
            Width: Side(drawing.Size.X, zoom.X, density),
            Height: Side(drawing.Size.Y, zoom.Y, density)
        );
        if (drawings.TryGetValue(key, out var region))
            return region;
        return drawings[key] =
            paintedAhead.Remove(key, out var ahead) && Adopted(ahead) is { } adopted
                ? adopted
                : Paint(drawing, key.Width, key.Height);
    }

    /// <summary>The glyph, grown by an outline of so many ems; null for a blank.</summary>
    public GlyphPicture? Get(Glyph glyph, float fontSize, float outline)
    {
        var size = Math.Clamp((int)MathF.Round(fontSize * Density / 2) * 2, 6, LargestGlyph);
        var key = (glyph, size, Stroke: (int)MathF.Round(2 * outline * size));
        return glyphs.TryGetValue(key, out var picture) ? picture : glyphs[key] = Paint(glyph, size, key.Stroke);
    }

    /// <summary>Paints what was handed out since the last call; the pictures are blank until then.</summary>
    public void PaintPending() => atlas.PaintPending();

    /// <summary>The nearest of a few fixed steps, so that an animated scale reuses its pictures.</summary>
    public static float Step(float zoom) =>
        MathF.Pow(2, MathF.Round(MathF.Log2(Math.Max(zoom, 0.05f)) * SizesPerDoubling) / SizesPerDoubling);

    private static int Side(float length, float zoom, float density) =>
        Math.Clamp((int)MathF.Round(length * Step(zoom) * density), 2, LargestSide);

    /// <summary>What was painted ahead, waited for if it is not done yet; null if it failed, which is logged.</summary>
    private Region? Adopted(Task<Texture> ahead)
    {
        try
        {
            return atlas.Adopt(ahead.Result);
        }
        catch (AggregateException failure)
        {
            Log.Exception(failure.InnerException ?? failure);
            return null;
        }
    }

    private Region Paint(VectorDrawing drawing, int width, int height) =>
        atlas.Add(
            width,
            height,
            (canvas, rows) => drawing.Paint(canvas, width, height, rows),
            inBands: !drawing.Filters,
            clipBounds: drawing.SetsClips ? canvas => drawing.ClipBounds(canvas, width, height) : null
        );

    private GlyphPicture? Paint(Glyph glyph, float size, int stroke)
    {
        SKPath? path;
        using (var font = Fonts.Open(glyph.Face, size))
            path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
        {
            path?.Dispose();
            return null;
        }

        var margin = stroke / 2 + 2;
        var box = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), margin, margin);
        var region = atlas.Add(box.Width, box.Height, Draw, used: path);
        return new GlyphPicture(
            region,
            new Rect(box.Left / size, -box.Bottom / size, box.Width / size, box.Height / size)
        );

        // Perhaps on another thread, so it has a paint of its own.
        void Draw(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
            if (stroke == 0)
                return;

            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, stroke, SKStrokeJoin.Round);
            canvas.DrawPath(path, paint);
        }
    }
}
