using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

/// <summary>The framed picture in which a demonstration plays.</summary>
internal static class DemoStage
{
    public const float Height = 620;

    /// <param name="originY">How far above the picture's centre the actors' origin lies.</param>
    public static RectNode Create(string backdrop, float originY, params IEnumerable<RectNode> actors) =>
        Kit.Box(
                Kit.DialogContentWidth,
                Height,
                Kit.Picture(backdrop, Height).Astride(Anchor.Center),
                Kit.Box(0, 0, actors).Astride(Anchor.Center, y: originY)
            )
            .Named("Child");
}
