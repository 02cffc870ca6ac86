namespace RacketRoad.Game.UI;

/// <summary>The colour of a bar's fill. Sprites are named after these.</summary>
public enum BarColor
{
    Green,
    Gold,
    Blue,
    Red,
    Purple,
}
