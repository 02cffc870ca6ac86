namespace RacketRoad.Engine.Widgets;

/// <summary>A picture for an <see cref="Image"/>: a drawing that is sharp at any size, or a texture.</summary>
public sealed class Sprite
{
    private readonly VectorDrawing? drawing;

    private Sprite(string name, VectorDrawing? drawing, Texture? texture, Vector2 size) =>
        (Name, this.drawing, Texture, Size) = (name, drawing, texture, size);

    /// <summary>For flat colours.</summary>
    public static Sprite White { get; } =
        FromSvg(
            nameof(White),
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" data-slice="0 0 0 0">
              <rect width="4" height="4" fill="#FFFFFF"/>
            </svg>
            """
        );

    public string Name { get; }

    /// <summary>Its native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders of a nine-slice sprite.</summary>
    public Insets? Slice => drawing?.Slice;

    /// <summary>Null for a drawing.</summary>
    public Texture? Texture { get; }

    /// <summary>The sprites of the catalog and those of the content folder.</summary>
    public static IEnumerable<string> Names => Assets.Catalog.Names<Sprite>().Concat(SpriteFolder.Current.Names);

    public static Sprite FromSvg(string name, string markup)
    {
        var drawing = new VectorDrawing(markup);
        return new Sprite(name, drawing, null, drawing.Size);
    }

    public static Sprite FromTexture(string name, Texture texture) =>
        new(name, null, texture, new Vector2(texture.Width, texture.Height));

    public static bool Has(string name) => SpriteFolder.Current.Has(name) || Assets.Catalog.Has<Sprite>(name);

    /// <summary>By case-insensitive short name. One that does not exist logs an error.</summary>
    public static Sprite? Find(string name) => SpriteFolder.Current.Find(name) ?? Assets.Get<Sprite>(name);

    internal Region Rasterise(Rasteriser rasteriser, Vector2 zoom) =>
        drawing is null ? new Region(Texture!, new Rect(0, 0, 1, 1)) : rasteriser.Get(drawing, zoom);

    /// <summary>A texture needs no painting.</summary>
    internal void PaintAhead(Rasteriser rasteriser, Vector2 zoom, float expectedPixelScale)
    {
        if (drawing is not null)
            rasteriser.PaintAhead(drawing, zoom, expectedPixelScale);
    }
}
