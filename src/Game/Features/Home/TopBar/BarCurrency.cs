using RacketRoad.Engine.Controls;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>A currency of the top bar: the event of its change, its item, its flying icon, and its counter with a sound.</summary>
internal sealed record BarCurrency(
    GameEvent<long> Changed,
    int ItemId,
    CollectType Kind,
    Func<UITopLayer, Label>? Counter = null,
    string Sound = ""
);
