using SkiaSharp;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>A part of a texture; the coordinates run from its top left.</summary>
internal readonly record struct Region(Texture Texture, Rect Uv);

/// <summary>Packs small pictures into shared pages, shelf by shelf, so that they draw in few batches.</summary>
internal sealed class Atlas
{
    private const int PageSize = 1024;
    private const int LargestShared = 384;
    private const int Gutter = 1;
    private const int ShelfStep = 16;
    private const int BytesPerPixel = 4;

    private readonly List<Texture> pages = [];
    private readonly Stack<Texture> sparePages = [];
    private readonly List<Shelf> shelves = [];
    private int nextShelfTop;

    public long PixelsUsed { get; private set; }

    /// <summary>Paints a picture of the given size in pixels into a free place.</summary>
    public Region Add(int width, int height, Action<SKCanvas> paint)
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var (texture, x, y) = Reserve(outerWidth, outerHeight);
        PixelsUsed += outerWidth * outerHeight;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }
        CopyWithGutter(bitmap, texture, x, y);

        var (u, v) = (1f / texture.Width, 1f / texture.Height);
        return new Region(texture, new Rect((x + Gutter) * u, (y + Gutter) * v, width * u, height * v));
    }

    /// <summary>Forgets every picture. Regions handed out before are void.</summary>
    public void Clear()
    {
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
            shelves.Find(s => s.Height >= height && s.Height <= shelfHeight * 3 / 2 && s.Used + width <= PageSize)
            ?? AddShelf(shelfHeight);
        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Top);
    }

    private Shelf AddShelf(int height)
    {
        if (pages.Count == 0 || nextShelfTop + height > PageSize)
        {
            pages.Add(sparePages.TryPop(out var spare) ? spare : new Texture(PageSize, PageSize));
            nextShelfTop = 0;
        }
        shelves.Add(new Shelf(pages[^1], nextShelfTop, height));
        nextShelfTop += height;
        return shelves[^1];
    }

    /// <summary>The gutter repeats the edge pixels, so that filtering never picks up a neighbour.</summary>
    private static void CopyWithGutter(SKBitmap bitmap, Texture texture, int x, int y)
    {
        var pixels = bitmap.GetPixelSpan();
        var rowLength = bitmap.Width * BytesPerPixel;
        for (var row = 0; row < bitmap.Height + 2 * Gutter; row++)
        {
            var from = pixels.Slice(Math.Clamp(row - Gutter, 0, bitmap.Height - 1) * bitmap.RowBytes, rowLength);
            var to = texture.Pixels.AsSpan(((y + row) * texture.Width + x) * BytesPerPixel);
            from[..BytesPerPixel].CopyTo(to);
            from.CopyTo(to[BytesPerPixel..]);
            from[^BytesPerPixel..].CopyTo(to[(BytesPerPixel + rowLength)..]);
        }
        // Only the rows of this picture go to the graphics card again, not the whole page.
        texture.MarkChanged(y, bitmap.Height + 2 * Gutter);
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
