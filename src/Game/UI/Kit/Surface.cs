namespace RacketRoad.Game.UI;

/// <summary>What a part of a panel lies on. Each is drawn by the sprite "panel_" and its name.</summary>
public enum Surface
{
    /// <summary>Raised and cream: a list row.</summary>
    Card,

    /// <summary>Sunk into a dialog's body.</summary>
    Well,

    /// <summary>A card that stands out: the player's own row, the best offer.</summary>
    Gold,

    /// <summary>A card second only to the gold one: the runner-up of a podium.</summary>
    Silver,

    /// <summary>A card that is ready or done.</summary>
    Green,

    /// <summary>Raised on a page or over the world.</summary>
    Navy,

    /// <summary>Sunk into a page.</summary>
    Inset,

    /// <summary>See-through, over the world or a picture.</summary>
    Glass,

    /// <summary>A strip from edge to edge.</summary>
    Bar,
    Blue,
    Purple,
    Red,
}

public static class SurfaceExtensions
{
    public static string SpriteName(this Surface surface) => $"panel_{surface}";

    public static bool IsLight(this Surface surface) =>
        surface is Surface.Card or Surface.Well or Surface.Gold or Surface.Silver or Surface.Green;
}
