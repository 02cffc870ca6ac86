namespace RacketRoad.Engine.Graphics;

/// <summary>A picture in the world: a badge over a slot, a mark on the ground.</summary>
public sealed class WorldSprite : FlatRenderer
{
    public WorldSprite() => SortOrder = 1;

    /// <summary>A drawn sprite; rendered ones (portraits, targets) show only in the interface.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shown when there is no <see cref="Sprite"/>: one of <see cref="Shapes"/>, or any painted texture.</summary>
    public TextureRegion? Picture { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Additive { get; set; }

    public override void Emit(QuadBatch batch, in ViewPoint view)
    {
        var shown = Sprite is null ? Picture : WorldAtlas.Of(Sprite.Rasterise(WorldAtlas.Rasteriser, Vector2.One));
        if (shown is not { } picture)
            return;
        var (right, up) = Axes(view);
        batch.Add(picture, Node.Position, right * Size.X / 2, up * Size.Y / 2, PackedColor.Blended(Tint, Additive));
    }
}
