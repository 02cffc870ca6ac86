/*
 * Draws one sprite, or a texture wrapped as one, into its node's rectangle, in full or up to a
 * fill amount. Sprite is the single state behind SpriteName and Texture, so setting any of the
 * three replaces what the others read. Draw picks between nine patches for sliced sprites and a
 * single picture for the rest; both end in DrawCropped, which cuts position and texture
 * coordinates alike, except a partial clockwise fill, which is a fan of triangles. Canvas y grows
 * upwards while texture v grows downwards, so the code flips between them.
 */
namespace RacketRoad.Engine.Widgets;

/// <summary>Which way an image fills up as its fill amount grows.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,
    Clockwise,

    /// <summary>From the left, keeping both end caps of a sliced sprite: a bar.</summary>
    Stretch,
}

/// <summary>How a sprite that is not sliced meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Whole and undistorted, centred.</summary>
    Contain,

    /// <summary>Undistorted, cropped to fill the rectangle.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite. Without one it shows nothing; <see cref="Sprite.White"/> gives a flat colour.</summary>
public sealed class Image : Graphic
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite, by its short name.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = string.IsNullOrEmpty(value) ? null : Sprite.Find(value);
    }

    /// <summary>Shows a texture whole, such as a camera's render target.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : Sprite.FromTexture(Node.Name, value);
    }

    public ImageFit Fit { get; set; }
    public FillMode FillMode { get; set; }
    public float FillAmount
    {
        get;
        // Math.Clamp lets NaN through, so NaN, as from 0 / 0 in a progress ratio, is turned into 0
        // first.
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Adds light to what lies behind: for glows and rays.</summary>
    public bool Additive { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Draw(Painter painter)
    {
        var area = Node.Rect;
        if (Sprite is not { } sprite || FillAmount <= 0 || area.IsEmpty)
            return;

        painter.Additive = Additive;
        // A clockwise fill takes the other path even for a sliced sprite, whose borders then
        // stretch with the rest.
        if (sprite.Slice is { } slice && FillMode != FillMode.Clockwise)
            DrawSliced(painter, sprite, slice, area);
        else
            DrawWhole(painter, sprite, area);
    }

    private void DrawWhole(Painter painter, Sprite sprite, Rect area)
    {
        var zoom = Node.Size / sprite.Size;
        // A 100 by 50 sprite in a 200 by 200 node has zoom (2, 4): Contain takes 2 and draws 200
        // by 100, Cover takes 4 and draws 400 by 200, centred and then cropped to the node.
        if (Fit != ImageFit.Stretch && sprite.Slice is null)
            zoom = new Vector2(Fit == ImageFit.Contain ? Math.Min(zoom.X, zoom.Y) : Math.Max(zoom.X, zoom.Y));

        var size = sprite.Size * zoom;
        var whole = new Rect(area.X + (area.Width - size.X) / 2, area.Y + (area.Height - size.Y) / 2, size.X, size.Y);
        var region = sprite.Rasterise(painter.Rasteriser, zoom * painter.Zoom);
        if (FillMode == FillMode.Clockwise && FillAmount < 1)
            DrawSector(painter, whole, region);
        else
            DrawCropped(painter, whole, region, Filled(Fit == ImageFit.Cover ? area : whole));
    }

    private void DrawSliced(Painter painter, Sprite sprite, Insets slice, Rect area)
    {
        var window = Filled(area);
        // Borders of 20 and 20 in a width of 30 give 0.75, so each is drawn 15 wide and they meet
        // without overlapping. The floor of one avoids dividing by zero when there are no borders.
        var fits = area.Size / Vector2.Max(slice.Total, Vector2.One);
        var shrink = Math.Min(1, Math.Min(fits.X, fits.Y));
        // The patches are laid out again in the narrower bar instead of being cropped, and the bar
        // never gets narrower than its two caps.
        if (FillMode == FillMode.Stretch)
            area = window = area with { Width = Math.Max(window.Width, slice.Total.X * shrink) };

        var (right, top, size) = (area.X + area.Width, area.Y + area.Height, sprite.Size);
        ReadOnlySpan<float> xs = [area.X, area.X + slice.Left * shrink, right - slice.Right * shrink, right];
        // Listed from the top down to match vs, so a patch's lower edge is the next entry, ys[row
        // + 1].
        ReadOnlySpan<float> ys = [top, top - slice.Top * shrink, area.Y + slice.Bottom * shrink, area.Y];
        ReadOnlySpan<float> us = [0, slice.Left / size.X, 1 - slice.Right / size.X, 1];
        ReadOnlySpan<float> vs = [0, slice.Top / size.Y, 1 - slice.Bottom / size.Y, 1];
        // Borders keep their own canvas size, so only the painter's zoom counts here, not the
        // node's size.
        var region = sprite.Rasterise(painter.Rasteriser, new Vector2(painter.Zoom));
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var patch = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
            DrawCropped(painter, patch, Part(region, us[column], vs[row], us[column + 1], vs[row + 1]), window);
        }
    }

    private Rect Filled(Rect area) =>
        FillMode == FillMode.FromBottom
            ? area with
            {
                Height = area.Height * FillAmount,
            }
            : area with
            {
                Width = area.Width * FillAmount,
            };

    private void DrawCropped(Painter painter, Rect area, Region region, Rect window)
    {
        // Patches outside the window are dropped here, before U and V divide by the area's size.
        var shown = area.Intersect(window);
        if (!shown.IsEmpty)
            painter.Quad(shown, Part(region, U(shown.X), V(shown.Max.Y), U(shown.Max.X), V(shown.Y)), Color);

        float U(float x) => (x - area.X) / area.Width;
        float V(float y) => 1 - (y - area.Y) / area.Height;
    }

    /// <summary>A fan of triangles from twelve o'clock, one to each eighth of the rectangle.</summary>
    private void DrawSector(Painter painter, Rect area, Region region)
    {
        // The rectangle's corners fall on odd eighths of a turn, so no triangle cuts across one.
        // An amount of 0.3 gives three triangles, the last ending at 0.3 instead of 0.375.
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
        {
            var (from, to) = (OnEdge(octant / Octants), OnEdge(Math.Min((octant + 1) / Octants, FillAmount)));
            var centre = Anchor.Center;
            painter.Quad(
                region.Texture,
                Color,
                [Point(centre), Point(from), Point(to), Point(to)],
                [Uv(centre), Uv(from), Uv(to), Uv(to)]
            );
        }

        Vector2 Point(Vector2 at) => area.Min + area.Size * at;
        Vector2 Uv(Vector2 at) =>
            new(region.Uv.X + region.Uv.Width * at.X, region.Uv.Y + region.Uv.Height * (1 - at.Y));
    }

    private static Vector2 OnEdge(float turns)
    {
        // Sine goes to x and cosine to y, so zero turns points up and growing turns run clockwise.
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        // Dividing by twice the larger component puts it at one half, on the edge: an eighth of a
        // turn lands on the top right corner.
        return Anchor.Center + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }

    /// <summary>
    /// The fractions are of the given region, not of the texture, so parts can be taken of parts,
    /// as when a sliced patch is cropped.
    /// </summary>
    private static Region Part(Region region, float left, float top, float right, float bottom)
    {
        var uv = region.Uv;
        var part = new Rect(
            uv.X + uv.Width * left,
            uv.Y + uv.Height * top,
            uv.Width * (right - left),
            uv.Height * (bottom - top)
        );
        return region with { Uv = part };
    }
}
