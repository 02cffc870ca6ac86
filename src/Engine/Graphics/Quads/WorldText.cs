using RacketRoad.Engine.Widgets.Drawing;

namespace RacketRoad.Engine.Graphics;

/// <summary>One outlined line of text in the world, centred on its node. The tint is its colour.</summary>
public sealed class WorldText : FlatRenderer
{
    private const float GlyphPixels = 44;
    private const float CapHeight = 0.72f;

    public WorldText() => SortOrder = 2;

    public string Text { get; set; } = "";

    /// <summary>The font size, in the node's units.</summary>
    public float Size { get; set; } = 1;

    /// <summary>In ems.</summary>
    public float Outline { get; set; } = 0.1f;

    public Color OutlineColor { get; set; } = Color.Hex(0x1B1F2E);

    public override void Emit(QuadBatch batch, in ViewPoint view)
    {
        var (right, up) = Axes(view);
        if (Outline > 0)
            EmitLetters(batch, right * Size, up * Size, Outline, OutlineColor.WithAlpha(OutlineColor.A * Tint.A));
        EmitLetters(batch, right * Size, up * Size, outline: 0, Tint);
    }

    private void EmitLetters(QuadBatch batch, Vector3 right, Vector3 up, float outline, Color color)
    {
        var pen = new Vector2(0, -CapHeight / 2);
        foreach (var letter in Text.EnumerateRunes())
            pen.X -= Fonts.Instance.Find(letter.Value, FontWeight.Black).Advance / 2;
        foreach (var letter in Text.EnumerateRunes())
        {
            var glyph = Fonts.Instance.Find(letter.Value, FontWeight.Black);
            if (WorldAtlas.Rasteriser.Get(glyph, GlyphPixels, outline) is var (region, box))
            {
                var center = Node.Position + right * (pen.X + box.Center.X) + up * (pen.Y + box.Center.Y);
                batch.Add(
                    WorldAtlas.Of(region),
                    center,
                    right * box.Width / 2,
                    up * box.Height / 2,
                    PackedColor.Blended(color)
                );
            }
            pen.X += glyph.Advance;
        }
    }
}

/// <summary>The glyphs and drawings shown in the world. Unlike the interface's, they do not depend on the window.</summary>
internal sealed class WorldAtlas
{
    private readonly Rasteriser rasteriser = new();

    public WorldAtlas() => rasteriser.BeginFrame(pixelScale: 0.5f);

    public static Rasteriser Rasteriser => Runtime.Get<WorldAtlas>().rasteriser;

    public static TextureRegion Of(Region region) => new(region.Texture, region.Uv.Min, region.Uv.Max);
}
