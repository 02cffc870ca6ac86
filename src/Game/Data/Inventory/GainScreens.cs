using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data.Inventory;

/// <summary>The screens that present gained units. The features that own them supply them at start.</summary>
public sealed class GainScreens : Singleton<GainScreens>
{
    /// <summary>Presents copies of a gained hero; the action runs when the presentation closes.</summary>
    public Action<int, int, Action> Hero { get; set; } = (_, _, closed) => closed();

    /// <summary>
    /// Presents gained soldiers, with the player experience they paid, whether they came out of a box, and what runs
    /// when the presentation closes.
    /// </summary>
    public Action<Queue<SoldierGain>, int, bool, Action?> Soldiers { get; set; } = (_, _, _, _) => { };

    /// <summary>
    /// Presents a soldier bought for gems: its id, level, the player experience it paid, the price, and the way to buy
    /// another, if one is on offer.
    /// </summary>
    public Action<int, int, int, int, Action?> BoughtSoldier { get; set; } = (_, _, _, _, _) => { };

    /// <summary>Presents copies of a hero out of a box, with the player experience they paid.</summary>
    public Action<int, int, int> HeroFromBox { get; set; } = (_, _, _) => { };

    /// <summary>
    /// Lists items just granted, written as "id;count|id;count", and delivers the store products among them, which the
    /// caller has not granted; the action runs when the list has gone.
    /// </summary>
    public Action<string, Action?> Items { get; set; } = (_, closed) => closed?.Invoke();
}
