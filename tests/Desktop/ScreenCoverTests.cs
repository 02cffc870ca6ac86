using System.Runtime.CompilerServices;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Engine.Widgets;

namespace RacketRoad.Tests.Desktop;

public sealed class ScreenCoverTests : WidgetFixture
{
    private const int Side = 8;

    private readonly ScreenCover cover = new();

    public enum Flaw
    {
        None,
        SeeThroughTexel,
        SeeThroughTint,
        ShortOfTheEdge,
        Clipped,
    }

    /// <summary>
    /// A picture over the whole screen hides what is under it only if every pixel it may sample is opaque, its tint
    /// too, and it reaches every edge unclipped.
    /// </summary>
    [Theory]
    [InlineData(Flaw.None, true)]
    [InlineData(Flaw.SeeThroughTexel, false)]
    [InlineData(Flaw.SeeThroughTint, false)]
    [InlineData(Flaw.ShortOfTheEdge, false)]
    [InlineData(Flaw.Clipped, false)]
    public void A_screen_wide_picture_hides_what_lies_under_it_only_when_wholly_opaque(Flaw flaw, bool hides)
    {
        Show(Kit.Picture(out var under, 200, 200).At(Anchor.TopLeft));
        under.Sprite = Sprite.FromTexture("under", Solid(Side));
        var pixels = Opaque(Side);
        if (flaw == Flaw.SeeThroughTexel)
            pixels[(Side * 5 + 6) * 4 + 3] = 254;
        var width = flaw == Flaw.ShortOfTheEdge ? Screen.Width - 1 : Screen.Width;
        var page = Kit.Picture(out var backdrop, width, Screen.Height).At(Anchor.TopLeft);
        (backdrop.Sprite, backdrop.Fit) = (
            Sprite.FromTexture("backdrop", new Texture(Side, Side, () => pixels)),
            ImageFit.Stretch
        );
        if (flaw == Flaw.SeeThroughTint)
            backdrop.Color = Color.White.WithAlpha(0.99f);
        Show(
            flaw == Flaw.Clipped ? Kit.Box(Screen.Width, Screen.Height - 10, page).Clipped().At(Anchor.TopLeft) : page
        );

        var ui = UiRoot.Instance.Draw(pixelScale: 1);

        Assert.Equal(hides ? (1, 1) : null, cover.Find(ui));
    }

    /// <summary>
    /// Of two covering pictures the later one counts, and what follows still shows; a changed picture is looked at
    /// again, and one drawn on the graphics card alone never covers, as its pixels are not known.
    /// </summary>
    [Fact]
    public void The_last_cover_counts_until_its_picture_changes_and_drawn_pictures_never_cover()
    {
        var pixels = Opaque(Side);
        var backdrop = new Texture(Side, Side, () => pixels);
        Show(FullScreen(Solid(Side)));
        Show(FullScreen(backdrop));
        Show(Kit.Picture(out var button, 100, 100).At(Anchor.Center));
        button.Sprite = Sprite.FromTexture("button", new Texture(1, 1));

        Assert.Equal((1, 1), cover.Find(UiRoot.Instance.Draw(pixelScale: 1)));

        pixels[3] = 0;
        backdrop.MarkChanged(0, 1);
        Assert.Equal((0, 0), cover.Find(UiRoot.Instance.Draw(pixelScale: 1)));

        Show(FullScreen(new RenderTarget(Side, Side)));
        Show(FullScreen(new Portrait(Side, Side, () => throw new InvalidOperationException("never built"))));
        Assert.Equal((0, 0), cover.Find(UiRoot.Instance.Draw(pixelScale: 1)));
    }

    /// <summary>
    /// What the cover found out of a picture holds no picture alive: the loading screen's and the panels' backdrops of
    /// games gone by, some 8 MB each, must go with what drew them.
    /// </summary>
    [Fact]
    public void A_cover_that_the_interface_no_longer_draws_is_not_held()
    {
        var gone = ShownAndTakenAway();
        UiRoot.Instance.Draw(pixelScale: 1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> ShownAndTakenAway()
    {
        var backdrop = Solid(Side);
        var page = Show(FullScreen(backdrop));
        Assert.Equal((0, 0), cover.Find(UiRoot.Instance.Draw(pixelScale: 1)));
        page.Destroy();
        return new WeakReference<Texture>(backdrop);
    }

    private static RectNode FullScreen(Texture texture)
    {
        var node = Kit.Picture(out var image, Screen.Width, Screen.Height).At(Anchor.TopLeft);
        (image.Sprite, image.Fit) = (Sprite.FromTexture($"picture {texture.GetHashCode()}", texture), ImageFit.Stretch);
        return node;
    }

    private static Texture Solid(int side) => new(side, side, () => Opaque(side));

    private static byte[] Opaque(int side)
    {
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (40, 60, 90, 255);
        return pixels;
    }
}
