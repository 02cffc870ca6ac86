using System.Collections.Concurrent;
using SkiaSharp;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>A part of a texture; the coordinates run from its top left.</summary>
internal readonly record struct Region(Texture Texture, Rect Uv);

/// <summary>
/// Packs small pictures into shared pages, shelf by shelf, so that they draw in few batches. One that paints later
/// keeps the places at once and paints the pictures in <see cref="PaintPending"/>, side by side.
/// </summary>
/// <param name="pageSize">The side of a page, in pixels.</param>
internal sealed class Atlas(bool paintsLater = false, int pageSize = Atlas.DefaultPageSize)
{
    public const int DefaultPageSize = 1024;
    private const int LargestShared = 384;
    private const int Gutter = 1;
    private const int ShelfStep = 16;
    private const int BytesPerPixel = 4;

    /// <summary>A tall picture is painted in bands of so many rows, each on a thread of its own.</summary>
    private const int BandRows = 256;

    /// <summary>Rows of a picture's bitmap above and below the picture, outside it.</summary>
    private const int Spare = 1;

    private readonly List<Texture> pages = [];
    private readonly Stack<Texture> sparePages = [];
    private readonly List<Shelf> shelves = [];
    private readonly List<Picture> pending = [];
    private int nextShelfTop;

    public long PixelsUsed { get; private set; }

    /// <summary>
    /// Paints a picture of the given size in pixels into a free place. An atlas that paints later may call
    /// <paramref name="paint"/> on any thread, beside other pictures, and once for each band of a tall one.
    /// </summary>
    /// <param name="used">What the painting needs, disposed of once the picture is painted.</param>
    public Region Add(int width, int height, Action<SKCanvas> paint, IDisposable? used = null) =>
        Add(width, height, (canvas, _) => paint(canvas), used, inBands: true);

    /// <summary>
    /// As <see cref="Add(int, int, Action{SKCanvas}, IDisposable?)"/>, for a painting that is told the rows of its
    /// picture that it paints for, from the top: it may leave out what lies wholly outside them.
    /// </summary>
    /// <param name="inBands">
    /// Whether a tall picture may be painted in bands: not if a pixel of it may be shaded from others, as by a filter.
    /// </param>
    /// <param name="clipBounds">
    /// For a painting that sets clips of its own: the bounds that each of them has on the given canvas when the whole
    /// picture is painted on it (see <see cref="Paint"/>), or null if a band's clip would not meet them as that does.
    /// </param>
    public Region Add(
        int width,
        int height,
        Action<SKCanvas, (int Top, int Rows)> paint,
        IDisposable? used = null,
        bool inBands = true,
        Func<SKCanvas, IEnumerable<SKRectI>?>? clipBounds = null
    )
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var (texture, x, y) = Reserve(outerWidth, outerHeight);
        PixelsUsed += outerWidth * outerHeight;

        // The pixels are made here, so that no two painters make them at once.
        _ = texture.Pixels;
        var picture = new Picture(texture, x, y, width, height, paint, used, inBands, clipBounds);
        if (paintsLater)
            pending.Add(picture);
        else
        {
            using var bitmap = NewBitmap(picture);
            Finish(picture, Paint(new Band(picture, bitmap, 0, height)));
        }

        return RegionOf(texture, x, y, width, height);
    }

    /// <summary>Whether a picture of this size gets a texture of its own, which <see cref="PaintAlone"/> can paint ahead.</summary>
    public static bool IsAlone(int width, int height) => Math.Max(width, height) + 2 * Gutter > LargestShared;

    /// <summary>
    /// Paints a picture whole, on the calling thread, into a texture of its own laid out as this atlas lays one,
    /// so that <see cref="Adopt"/> can take it in later as if it had been painted then.
    /// </summary>
    public static Texture PaintAlone(int width, int height, Action<SKCanvas, (int Top, int Rows)> paint)
    {
        var texture = new Texture(width + 2 * Gutter, height + 2 * Gutter);
        var picture = new Picture(texture, 0, 0, width, height, paint, Used: null, InBands: false, ClipBounds: null);
        using var bitmap = NewBitmap(picture);
        if (Paint(new Band(picture, bitmap, 0, height)) is { } failure)
            throw new InvalidOperationException("A picture painted ahead failed.", failure);
        return texture;
    }

    /// <summary>A picture that <see cref="PaintAlone"/> painted.</summary>
    public Region Adopt(Texture painted)
    {
        PixelsUsed += painted.Width * painted.Height;
        painted.MarkChanged();
        return RegionOf(painted, 0, 0, painted.Width - 2 * Gutter, painted.Height - 2 * Gutter);
    }

    private static Region RegionOf(Texture texture, int x, int y, int width, int height)
    {
        var (u, v) = (1f / texture.Width, 1f / texture.Height);
        return new Region(texture, new Rect((x + Gutter) * u, (y + Gutter) * v, width * u, height * v));
    }

    /// <summary>
    /// Paints the pictures added since the last call, on worker threads, the largest first. Each band writes only its
    /// own rows of the place that its picture was given, so they go side by side. A picture that fails stays blank,
    /// and its failure is logged here.
    /// </summary>
    public void PaintPending()
    {
        if (pending.Count == 0)
            return;
        var bitmaps = pending.ConvertAll(picture => picture.BandsAlone ? null : NewBitmap(picture));
        Band[] bands =
        [
            .. pending
                .SelectMany(
                    (picture, index) =>
                        picture.InBands
                            ? Enumerable
                                .Range(0, (picture.Height + BandRows - 1) / BandRows)
                                .Select(band => band * BandRows)
                                .Select(top => new Band(
                                    picture,
                                    bitmaps[index],
                                    top,
                                    Math.Min(BandRows, picture.Height - top)
                                ))
                            : [new Band(picture, bitmaps[index], 0, picture.Height)]
                )
                .OrderByDescending(band => band.Rows * band.Picture.Width),
        ];
        var failures = new ConcurrentDictionary<Picture, Exception>();
        Parallel.ForEach(
            Partitioner.Create(bands, EnumerablePartitionerOptions.NoBuffering),
            band =>
            {
                if (Paint(band) is { } failure)
                    failures.TryAdd(band.Picture, failure);
            }
        );
        foreach (var picture in pending)
            Finish(picture, failures.GetValueOrDefault(picture));
        bitmaps.ForEach(bitmap => bitmap?.Dispose());
        pending.Clear();
    }

    /// <summary>Forgets every picture. Regions handed out before are void.</summary>
    public void Clear()
    {
        PaintPending();
        pages.ForEach(sparePages.Push);
        pages.Clear();
        shelves.Clear();
        PixelsUsed = 0;
    }

    private (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        if (Math.Max(width, height) > LargestShared)
            return (new Texture(width, height), 0, 0);

        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf =
            shelves.Find(s => s.Height >= height && s.Height <= shelfHeight * 3 / 2 && s.Used + width <= pageSize)
            ?? AddShelf(shelfHeight);
        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Top);
    }

    private Shelf AddShelf(int height)
    {
        if (pages.Count == 0 || nextShelfTop + height > pageSize)
        {
            pages.Add(sparePages.TryPop(out var spare) ? spare : new Texture(pageSize, pageSize));
            nextShelfTop = 0;
        }
        shelves.Add(new Shelf(pages[^1], nextShelfTop, height));
        nextShelfTop += height;
        return shelves[^1];
    }

    /// <summary>The picture with a spare row above and below it, which <see cref="Paint"/> needs.</summary>
    private static SKBitmap NewBitmap(Picture picture) =>
        new(picture.Width, picture.Height + 2 * Spare, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// The whole picture is painted in place, clipped to the band: the bands of a picture share its bitmap, each
    /// writing only its own rows. A shape that crosses the bounds of the clip is cut at them before it is smoothed,
    /// which shades its edges a little differently, so a band's clip keeps the bounds of the whole bitmap: it is the
    /// band's rows and a pixel of each spare row, which is never read, in a column of the band's own where the picture
    /// is wide enough.
    /// </summary>
    /// <remarks>
    /// A clip that the painting sets is met with the band's, and the bounds of the two together would be narrower than
    /// those of the picture's own. So a band of a picture that sets clips is painted into a bitmap of its own, whose
    /// clip also holds the edges of the bounds that each of those clips has when the picture is painted whole: within
    /// them, each keeps its bounds. What is painted on those edges, outside the band, is not kept. If the bounds alone
    /// would not do, the first band paints the whole picture, unclipped, and the others paint nothing.
    /// </remarks>
    private static Exception? Paint(Band band)
    {
        var picture = band.Picture;
        try
        {
            using var own = band.Bitmap is null ? NewBitmap(picture) : null;
            var bitmap = band.Bitmap ?? own!;
            using (var canvas = new SKCanvas(bitmap))
            {
                if (band.Rows < picture.Height)
                {
                    using var clip = BandClip(band, bitmap);
                    if (own is null || KeepBounds(clip, canvas, picture.ClipBounds!))
                        canvas.ClipRegion(clip);
                    else if (band.Top > 0)
                        return null;
                    else
                        band = band with { Rows = picture.Height };
                }
                canvas.Clear();
                canvas.Translate(0, Spare);
                picture.Paint(canvas, (band.Top, band.Rows));
            }
            CopyWithGutter(band, bitmap);
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    private static SKRegion BandClip(Band band, SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var column = band.Top / BandRows % width;
        var clip = new SKRegion(new SKRectI(0, Spare + band.Top, width, Spare + band.Top + band.Rows));
        clip.Op(new SKRectI(column, 0, column + 1, Spare), SKRegionOperation.Union);
        clip.Op(new SKRectI(column, height - Spare, column + 1, height), SKRegionOperation.Union);
        return clip;
    }

    /// <summary>
    /// Adds to the clip the edges of the bounds of each clip that the picture sets, painted whole on this canvas; false
    /// if a band's clip cannot keep them as they are, and then the first band paints the whole picture, the others nothing.
    /// </summary>
    private static bool KeepBounds(SKRegion clip, SKCanvas canvas, Func<SKCanvas, IEnumerable<SKRectI>?> clipBounds)
    {
        canvas.Save();
        canvas.Translate(0, Spare);
        var all = clipBounds(canvas)?.Distinct().ToList();
        canvas.Restore();
        if (all is null)
            return false;
        foreach (var bounds in all.Where(bounds => !bounds.IsEmpty))
        {
            clip.Op(bounds with { Bottom = bounds.Top + 1 }, SKRegionOperation.Union);
            clip.Op(bounds with { Top = bounds.Bottom - 1 }, SKRegionOperation.Union);
            clip.Op(bounds with { Right = bounds.Left + 1 }, SKRegionOperation.Union);
            clip.Op(bounds with { Left = bounds.Right - 1 }, SKRegionOperation.Union);
        }
        return true;
    }

    /// <summary>On the game's thread: only the rows of this picture go to the graphics card again, not the whole page.</summary>
    private static void Finish(Picture picture, Exception? failure)
    {
        picture.Used?.Dispose();
        if (failure is null)
            picture.Texture.MarkChanged(picture.Y, picture.Height + 2 * Gutter);
        else
            Log.Exception(failure);
    }

    /// <summary>
    /// The gutter repeats the edge pixels, so that filtering never picks up a neighbour. A band writes its own rows,
    /// and the gutter's row beside it at either end of the picture.
    /// </summary>
    private static void CopyWithGutter(Band band, SKBitmap bitmap)
    {
        var (picture, top) = (band.Picture, band.Top);
        var texture = picture.Texture;
        var pixels = bitmap.GetPixelSpan();
        var rowLength = bitmap.Width * BytesPerPixel;
        var first = top == 0 ? 0 : top + Gutter;
        var end = top + band.Rows == picture.Height ? picture.Height + 2 * Gutter : top + band.Rows + Gutter;
        for (var row = first; row < end; row++)
        {
            var from = pixels.Slice(
                (Spare + Math.Clamp(row - Gutter, 0, picture.Height - 1)) * bitmap.RowBytes,
                rowLength
            );
            var to = texture.Pixels.AsSpan(((picture.Y + row) * texture.Width + picture.X) * BytesPerPixel);
            from[..BytesPerPixel].CopyTo(to);
            from.CopyTo(to[BytesPerPixel..]);
            from[^BytesPerPixel..].CopyTo(to[(BytesPerPixel + rowLength)..]);
        }
    }

    private sealed record Picture(
        Texture Texture,
        int X,
        int Y,
        int Width,
        int Height,
        Action<SKCanvas, (int Top, int Rows)> Paint,
        IDisposable? Used,
        bool InBands,
        Func<SKCanvas, IEnumerable<SKRectI>?>? ClipBounds
    )
    {
        /// <summary>Whether each of its bands is painted in a bitmap of its own, as one that sets clips is.</summary>
        public bool BandsAlone => InBands && ClipBounds is not null && Height > BandRows;
    }

    /// <summary>The rows of a picture from <paramref name="Top"/> on, painted in the picture's bitmap or, if null, one of its own.</summary>
    private readonly record struct Band(Picture Picture, SKBitmap? Bitmap, int Top, int Rows);

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
