/*
 * Yields three exhibits of the raid list: as opened, with its first map entry finished and the
 * tips image tapped, and at stage 5 without a Prepare step.
 */
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Data;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The list of train raids, fresh, played and locked.</summary>
public sealed class RaidsWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Of<UIResourceCopy>(),
            new($"{nameof(UIResourceCopy)}-played", ShowPlayed),
            Exhibit.Of<UIResourceCopy>() with
            {
                Name = $"{nameof(UIResourceCopy)}-locked",
                Stage = 5,
                Prepare = null,
            },
        ];

    private static void ShowPlayed(TestGame game)
    {
        var first = GameDataMgr.Instance.ResourceCopyData.GetMapData()[0];
        // Rings times stages gives the full count, so 3 rings of 5 stages make 15.
        first.FinishCount = first.MaxRing * first.MaxStage;
        game.Open<UIResourceCopy>();
        game.Tap("UIResourceCopy/ImgTips");
    }
}
