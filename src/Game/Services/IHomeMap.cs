using RacketRoad.Game.UI;

namespace RacketRoad.Game.Services;

/// <summary>The home map's page, and the buttons on it that guides point at.</summary>
public interface IHomeMap
{
    /// <summary>The map's page, once it is loaded.</summary>
    UIPanel? Page { get; }

    /// <summary>The button that starts the next battle, on the loaded page.</summary>
    Button BattleButton { get; }

    /// <summary>The button of the box slots, on the loaded page.</summary>
    Button BoxSlotButton { get; }
}
