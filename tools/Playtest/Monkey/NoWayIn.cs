using RacketRoad.Game.Battle.Screens.Preview;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Features.Tutorial.Demos;

namespace RacketRoad.Playtest.Monkey;

/// <summary>
/// Panels that the game builds and keeps ready but that no step of its own opens, so that no player can come to them;
/// a run lists them apart from the panels it missed, and tells if one of them did show after all.
/// </summary>
public static class NoWayIn
{
    public static readonly string[] All =
    [
        // The notice of copies turned into chips only displays, and nothing raises it; the fusion hub opens only
        // from its button.
        nameof(UIChipChangeTips),
        nameof(UIMainFusionLayer),
        // Hero fusion is opened by no other panel, and its wish list only from it.
        nameof(UIFusionHeroLayer),
        nameof(UIFusionHeroWishlist),
        // Two lessons that stay ready for a step that shows them; no step does.
        nameof(UIGuideDragCar),
        nameof(UIGuideChangeCar),
        // The battle's top bar always hides its enemy preview button, on the board and in the fight.
        nameof(UIPreviewEnemyLayer),
    ];
}
