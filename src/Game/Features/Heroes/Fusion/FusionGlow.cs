/*
 * Adds coloured light effects to a fusion page and switches between them. WithGlow builds one
 * hidden canvas per colour, slips them into the page as a single layer and hands the array back to
 * the caller. The caller keeps that array and passes it to Show with one of the colour constants.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The furnace light behind a fusion page, in the colour of what is being fused.</summary>
internal static class FusionGlow
{
    /// <summary>
    /// These constants are positions in Canvases, so the two must keep the same order.
    /// </summary>
    public const int Blue = 0;
    public const int Purple = 1;
    public const int Yellow = 2;
    public const int Green = 3;

    private static readonly (string Name, Color Color)[] Canvases =
    [
        ("Effect_Melting_BgBlue", UiColors.Blue),
        ("Effect_Melting_BgPurple", UiColors.Purple),
        ("Effect_Melting_BgYellow", UiColors.Amber),
        ("Effect_Melting_BgGreen", UiColors.Green),
    ];

    /// <summary>Lays the four lights, all dark, between a page's cloth and its content.</summary>
    /// <param name="height">How far above the screen's middle the light is brightest.</param>
    public static RectNode WithGlow(this RectNode page, float height, out RectNode[] canvases)
    {
        // The array handed out holds the same nodes that go into the layer, so Show acts directly
        // on what the page displays.
        canvases = [.. Canvases.Select(canvas => Canvas(canvas.Name, canvas.Color, height))];
        // Untouchable, because the layer stretches over the whole page and must not take its taps.
        var layer = new RectNode("FusionGlow").Stretched().Untouchable().With(canvases);
        page.With(layer);
        // With puts the layer last, on top of the content. Index 1 moves it to just after the
        // first child, so the page's cloth has to be that child.
        layer.SiblingIndex = 1;
        return page;
    }

    /// <summary>Lights one canvas; any other index leaves all dark.</summary>
    public static void Show(RectNode[] canvases, int index)
    {
        // Sets every canvas, not just the chosen one, so the previous light goes out. With four
        // canvases, 2 leaves only yellow lit and -1 leaves none.
        for (var canvas = 0; canvas < canvases.Length; canvas++)
            canvases[canvas].SetActive(canvas == index);
    }

    /// <summary>
    /// Starts hidden, so a page stays dark until Show is called. The wide glow, the rays and the
    /// white core share one height and must move together; the lower glow and the looping sparks
    /// are placed from the bottom instead.
    /// </summary>
    private static RectNode Canvas(string name, Color color, float height) =>
        Kit.Box(Screen.Width, Screen.Height)
            .Named(name)
            .Stretched()
            .Hidden()
            .With(
                Kit.Glow(1500, color).At(Anchor.Center, y: height),
                Kit.Icon(Sprites.Rays, 1300)
                    .Tinted(color.Lighter(0.3f).WithAlpha(0.7f))
                    .Spinning(10)
                    .At(Anchor.Center, y: height),
                Kit.Glow(700, Color.White.WithAlpha(0.55f)).At(Anchor.Center, y: height),
                Kit.Glow(1500, color.WithAlpha(0.55f)).At(Anchor.Bottom, y: -560),
                Kit.Effect(
                        Screen.Width,
                        Screen.Height * 0.6f,
                        new SprayRecipe(Sprites.Glow, Count: 28, Life: 3.2f, Size: 36)
                        {
                            Loop = true,
                            Scatter = true,
                            Drift = new Vector2(0, 560),
                            Additive = true,
                            Colors = [color.Lighter(0.45f), Color.White],
                        }
                    )
                    .At(Anchor.Bottom)
            );
}
