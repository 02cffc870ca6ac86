namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>The counter that the top bar shows beside cash and gems, as a panel's row asks; any other value shows none.</summary>
public enum TopBarCounter
{
    /// <summary>A panel that names none gets honour.</summary>
    Default = 0,
    Honour = 1,
    UnionCoin = 2,
}
