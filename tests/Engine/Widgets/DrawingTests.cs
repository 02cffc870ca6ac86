using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Drawing;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;
using SkiaSharp;

namespace RacketRoad.Tests.Engine.Widgets;

public sealed class DrawingTests : WidgetFixture
{
    [Fact]
    public void A_filled_image_is_drawn_in_part_faded_by_its_ancestors_and_clipped_by_their_masks()
    {
        var mask = Show(Kit.Box(300, 50, Kit.Picture(out var image, 200, 100)).Clipped().At(Anchor.TopLeft, y: -100));
        (image.Sprite, image.FillAmount, mask.Alpha) = (Sprite.White, 0.25f, 0.5f);

        var list = UiRoot.Instance.Draw(pixelScale: 1);

        Assert.Equal(new Rect(0, 100, 300, 50), Assert.Single(list.Batches.ToArray()).Clip);
        Assert.Equal(
            [new(50, 75), new(50, 175), new(100, 175), new Vector2(100, 75)],
            list.Vertices.ToArray().Select(corner => corner.Position)
        );
        Assert.Equal((128, 128), (list.Vertices[0].R, list.Vertices[0].A));
    }

    [Theory]
    [InlineData(0, 2, new[] { 50f, 550, 300, 800 })]
    [InlineData(200, 3, new[] { 50f, 500, 1000, 550 })]
    public void Quads_of_one_texture_share_a_batch_unless_a_quad_between_them_covers_theirs(
        float shift,
        int batches,
        float[] lefts
    )
    {
        var (red, blue) = (Sprite.FromTexture("red", new Texture(1, 1)), Sprite.FromTexture("blue", new Texture(1, 1)));
        for (var i = 0; i < 4; i++)
        {
            // Red and blue take turns from left to right; the shift moves each blue one over the next red one.
            Show(Kit.Picture(out var picture, 200, 100).At(Anchor.TopLeft, x: i * 250 + shift * (i % 2), y: -100));
            picture.Sprite = i % 2 == 0 ? red : blue;
        }

        var list = UiRoot.Instance.Draw(pixelScale: 1);

        Assert.Equal(batches, list.Batches.Length);
        Assert.Equal(
            lefts,
            list.Vertices.ToArray().Chunk(UiDrawList.VerticesPerQuad).Select(quad => quad[0].Position.X)
        );
    }

    /// <summary>
    /// A dozen badges, each a picture of its own that overlaps the last, as a battle's over its units: more than a
    /// small page holds, and still drawn in one batch, since they share a page.
    /// </summary>
    [Fact]
    public void A_screenful_of_overlapping_pictures_is_drawn_from_one_page()
    {
        for (var i = 0; i < 12; i++)
            Show(Badge(i, x: i * 30, y: -100 - i * 50));

        // A pixel to a unit: each picture takes 300 by 300 of its page, and nine fill a page of 1024.
        var list = UiRoot.Instance.Draw(pixelScale: 0.5f);

        Assert.Equal(12, list.Vertices.Length / UiDrawList.VerticesPerQuad);
        Assert.Single(list.Batches.ToArray());
    }

    private static string BadgeMarkup(int i) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300"><circle cx="150" cy="150" r="{100 + i}" fill="#{i * 7 % 256:X2}80C0"/></svg>""";

    private static RectNode Badge(int i, float x, float y)
    {
        var node = Kit.Picture(out var picture, 300, 300).At(Anchor.TopLeft, x: x, y: y);
        picture.Sprite = Sprite.FromSvg($"badge{i}", BadgeMarkup(i));
        return node;
    }

    [Fact]
    public void A_tall_drawing_painted_in_bands_keeps_every_row_and_repeats_its_edges_in_the_gutter()
    {
        const int rows = 600;
        static string Colour(int row) => $"#{row % 256:X2}{row / 256:X2}80";
        var stripes = string.Concat(
            Enumerable.Range(0, rows).Select(row => $"""<rect y="{row}" width="4" height="1" fill="{Colour(row)}"/>""")
        );
        Show(Kit.Picture(out var image, 4, rows).At(Anchor.TopLeft));
        image.Sprite = Sprite.FromSvg(
            "stripes",
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="{rows}">{stripes}</svg>"""
        );

        // At half size the canvas is painted a pixel to a unit, so each stripe is one row of the picture.
        var texture = Assert.Single(UiRoot.Instance.Draw(pixelScale: 0.5f).Batches.ToArray()).Texture;

        Assert.Equal((6, rows + 2), (texture.Width, texture.Height));
        var expected = Enumerable
            .Range(0, rows + 2)
            .Select(row => Colour(Math.Clamp(row - 1, 0, rows - 1)))
            .SelectMany(colour => Enumerable.Repeat(colour, texture.Width));
        var painted = texture.Pixels.Chunk(4).Select(pixel => $"#{pixel[0]:X2}{pixel[1]:X2}{pixel[2]:X2}");
        Assert.Equal(expected, painted);
    }

    /// <summary>
    /// A soft drawing is painted at the screen's own density, a sharp one oversampled in a small window and at one and a
    /// half texels to a pixel in a large one, since small print would blur otherwise.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 800)]
    [InlineData(0.5f, true, 400)]
    [InlineData(1f, false, 1200)]
    [InlineData(1f, true, 800)]
    public void A_soft_drawing_is_painted_at_the_screens_density(float pixelScale, bool soft, int side)
    {
        Show(Kit.Picture(out var image, 800, 800).At(Anchor.TopLeft));
        image.Sprite = Sprite.FromSvg(
            "round",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {(soft ? "data-soft=\"true\"" : "")}>
              <circle cx="50" cy="50" r="50" fill="#FFFFFF"/>
            </svg>
            """
        );

        var texture = Assert.Single(UiRoot.Instance.Draw(pixelScale).Batches.ToArray()).Texture;

        Assert.Equal((side + 2, side + 2), (texture.Width, texture.Height));
    }

    /// <summary>
    /// Shapes that cross the edges of the bands, at rows 256 and 512: slanted, curved, stroked and faded, some only by
    /// a stroke, a mitred corner or a turn, beside shapes that lie within one band and are left out of the others, with
    /// the faded layers around them, nested or not; then the same clipped to a rounded window, masked, clipped to a
    /// turned window within another, which are worked out within the bounds of the clip they meet, or clipped to a
    /// window that holds the whole picture, which painted whole changes nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""clip-path="url(#window)" """)]
    [InlineData("""clip-path="url(#all)" """)]
    [InlineData("""mask="url(#fade)" """)]
    [InlineData("""clip-path="url(#window)" transform="rotate(4 45 350)" """)]
    public void A_tall_drawing_painted_in_bands_has_the_pixels_of_one_painted_whole(string effect)
    {
        const int width = 90,
            height = 700;
        var markup = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">
              <defs>
                <clipPath id="window"><rect x="4" y="200" width="80" height="400" rx="23"/></clipPath>
                <clipPath id="round"><circle cx="50" cy="380" r="170.4"/></clipPath>
                <clipPath id="all"><rect x="-40" y="-40" width="170" height="780" rx="30"/></clipPath>
                <mask id="fade">
                  <rect x="2" y="90" width="86" height="520" fill="#FFFFFF" opacity="0.6"/>
                  <circle cx="45" cy="300" r="30.5" fill="#FFFFFF"/>
                </mask>
              </defs>
              <g {effect}>
                <circle cx="45" cy="256.3" r="40.7" fill="#E0A030"/>
                <ellipse cx="40" cy="511.6" rx="33.3" ry="61.9" fill="#3060C0" opacity="0.6"/>
                <path d="M3 130 L87.5 390.2 L20.3 630 Z" fill="none" stroke="#202830" stroke-width="3.3"/>
                <path d="M10 480 C 90 500, 0 540, 80 560 S 30 230, 60 200" fill="#40A060" fill-opacity="0.7"/>
                <rect x="10" y="100" width="30" height="20" fill="#A02020"/>
                <rect x="50" y="600" width="30" height="40" fill="#2020A0" stroke="#FFFFFF" stroke-width="2"/>
                <path d="M30 200 L45 252 L60 200" fill="none" stroke="#802080" stroke-width="6" stroke-miterlimit="10"/>
                <line x1="5" y1="510.8" x2="85" y2="510.8" stroke="#101010" stroke-width="0.5"/>
                <g opacity="0.5"><rect x="60" y="20" width="20" height="30" fill="#20A0A0" opacity="0.8"/></g>
                <g opacity="0.7"><circle cx="20" cy="660" r="9" fill="#A0A020" opacity="0.6"/></g>
                <g transform="translate(45 522) rotate(30)" {(
                effect.Contains("rotate") ? """clip-path="url(#round)" """ : ""
            )}>
                  <rect x="-30" y="-12" width="60" height="7" fill="#C0C040"/>
                  <rect x="-44" y="-190" width="40" height="300" fill="#C04080" opacity="0.5"/>
                </g>
              </g>
            </svg>
            """;
        AssertShownAsPaintedWhole(Sprite.FromSvg("bands", markup), markup, width, height);
    }

    /// <summary>
    /// Each drawing of the content folder that clips or masks, at the steps of zoom at which it spans two to five bands
    /// and has a texture of its own, as the game shows it.
    /// </summary>
    [Fact]
    public void Every_drawing_of_the_content_that_clips_has_the_pixels_of_one_painted_whole_in_bands()
    {
        var files = Directory.GetFiles(
            Path.Combine(Assets.ContentFolder, "sprites"),
            "*.svg",
            SearchOption.AllDirectories
        );
        var painted = new List<string>();
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var markup = File.ReadAllText(file);
            var drawing = new VectorDrawing(markup);
            // A sliced drawing is painted at its own size, whatever size it is shown at.
            if (!drawing.SetsClips || drawing.Slice is not null)
                continue;
            var sprite = Sprite.FromSvg(Path.GetFileNameWithoutExtension(file), markup);
            var zooms = Enumerable
                .Range(-6, 16)
                .Select(step => MathF.Pow(2, step / 3f))
                .Where(zoom => MathF.Round(drawing.Size.Y * zoom) is > 400 and <= 1100)
                .Where(zoom => MathF.Round(drawing.Size.X * zoom) <= 2048);
            foreach (var zoom in zooms)
            {
                var node = Show(
                    Kit.Picture(out var image, drawing.Size.X * zoom, drawing.Size.Y * zoom).At(Anchor.TopLeft)
                );
                image.Sprite = sprite;
                var (width, height) = (
                    (int)MathF.Round(drawing.Size.X * zoom),
                    (int)MathF.Round(drawing.Size.Y * zoom)
                );
                var texture = UiRoot
                    .Instance.Draw(pixelScale: 0.5f)
                    .Batches.ToArray()
                    .Select(batch => batch.Texture)
                    .Single(texture => (texture.Width, texture.Height) == (width + 2, height + 2));
                painted.Add($"{sprite.Name} {width}x{height}");
                Assert.Equal((painted[^1], 0), (painted[^1], Differing(texture, markup, width, height).Count));
                node.Destroy();
            }
        }

        Assert.Contains("tavern_stage 1016x840", painted);
    }

    /// <summary>
    /// A large drawing painted ahead on another thread shows with the pixels that painting it as it is shown gives,
    /// whether it was asked for before any frame, after one of the same density, or after one of another density, for
    /// which it is painted again.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_drawing_painted_ahead_shows_as_one_painted_when_shown(float? drawnBefore)
    {
        const int width = 400,
            height = 520;
        var markup = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">
              <rect width="{width}" height="{height}" fill="#203040"/>
              <path d="M20 500 C 300 450, 10 40, 380 15" fill="none" stroke="#E0A030" stroke-width="9" opacity="0.4"/>
              <circle cx="200" cy="260" r="150.5" fill="#40A060" opacity="0.5"/>
            </svg>
            """;
        var sprite = Sprite.FromSvg("ahead", markup);
        if (drawnBefore is { } scale)
            UiRoot.Instance.Draw(scale);
        UiRoot.Instance.PaintAhead(sprite, new Vector2(width, height));

        AssertShownAsPaintedWhole(sprite, markup, width, height);
    }

    /// <summary>Shows the sprite at half scale, a pixel to a unit: its picture must be the drawing painted whole.</summary>
    private void AssertShownAsPaintedWhole(Sprite sprite, string markup, int width, int height)
    {
        Show(Kit.Picture(out var image, width, height).At(Anchor.TopLeft));
        image.Sprite = sprite;

        var texture = Assert.Single(UiRoot.Instance.Draw(pixelScale: 0.5f).Batches.ToArray()).Texture;

        Assert.Equal((width + 2, height + 2), (texture.Width, texture.Height));
        Assert.Empty(Differing(texture, markup, width, height));
    }

    /// <summary>
    /// The pixels, row and column, in which the picture within the texture's gutter differs from the drawing painted
    /// whole, a row below the top of a bitmap a row taller at either end, as a picture painted whole is painted.
    /// </summary>
    private static List<(int Row, int Column)> Differing(Texture texture, string markup, int width, int height)
    {
        using var whole = new SKBitmap(width, height + 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear();
            canvas.Translate(0, 1);
            new VectorDrawing(markup).Paint(canvas, width, height);
        }
        var differing = new List<(int, int)>();
        for (var row = 0; row < height; row++)
        {
            var painted = texture.Pixels.AsSpan(((row + 1) * texture.Width + 1) * 4, width * 4);
            var expected = whole.GetPixelSpan().Slice((row + 1) * whole.RowBytes, width * 4);
            for (var column = 0; column < width; column++)
                if (!painted.Slice(column * 4, 4).SequenceEqual(expected.Slice(column * 4, 4)))
                    differing.Add((row, column));
        }
        return differing;
    }

    [Fact]
    public void A_puppet_ends_a_clip_in_its_last_pose_and_can_chain_the_next_from_its_callback()
    {
        var arm = Kit.Box(10, 10).Named("Arm");
        var figure = Kit.Box(100, 100, arm);
        var puppet = figure.Add(
            new Puppet(
                new AnimationClip("Start", 0.2f).Move("Arm", (0, 0, 0, 0), (0.2f, 40, 0, 0)),
                new AnimationClip("Idle", 0.2f)
            )
        );
        Show(figure);
        var reached = new List<float>();

        puppet.Play(
            "Start",
            onComplete: () =>
            {
                reached.Add(arm.LocalPosition.X);
                puppet.Play("Idle", loop: true);
            }
        );
        Step(30);

        Assert.Equal([40f], reached);
        Assert.Equal(("Idle", 0), (puppet.Playing, arm.LocalPosition.X));
    }
}
