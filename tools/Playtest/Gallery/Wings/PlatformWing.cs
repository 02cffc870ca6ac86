/*
 * Goes through the game's own calls for a purchase and a video instead of opening the panels, so
 * each exhibit shows what such a request brings up: a pack, a subscription and an advertisement.
 */
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The desktop's stand-ins for the store and for advertisements.</summary>
public sealed class PlatformWing : IWing
{
    private const int GemPack = 2003;

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIStoreSheet), _ => UIHelp.PayForProduct(GemPack, null, null, "shop")),
            new(
                "UIStoreSheet-subscription",
                _ => UIHelp.PayForProduct(ConstValue.IapVipMonth, null, null, "vipsubscribe")
            ),
            new(nameof(UIAdCard), _ => UIHelp.WatchVideo("VictoryUI", null)) { Settle = 2 },
        ];
}
