/*
 * Stacks a dimming shade, the glowing bag at BagPlace, where the flights end, and an empty Table
 * into which Fly puts one card per result.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

public sealed partial class UITavernGetCardTips
{
    private RectNode Table = null!,
        Bag = null!,
        Shade = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out _, "Shade").As(out Shade),
            Kit.Box(200, 200, Kit.Glow(420), Kit.Icon(Sprites.UnlockBag, 200))
                .Astride(Anchor.Center, BagPlace.X, BagPlace.Y)
                .As(out Bag),
            Kit.Overlay().As(out Table)
        );
}
