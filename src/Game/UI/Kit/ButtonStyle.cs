namespace RacketRoad.Game.UI;

/// <summary>What a button means, which decides its colour. Sprites are named after these.</summary>
public enum ButtonStyle
{
    /// <summary>Gold: what to do next. One to a screen.</summary>
    Main,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Blue.</summary>
    Neutral,

    /// <summary>Red.</summary>
    Danger,

    /// <summary>Navy: a tool that should not draw the eye.</summary>
    Dark,
}
