namespace RacketRoad.Game.UI;

/// <summary>How a panel gets on with the others: the UiType column of the UIManager sheet.</summary>
public enum UiType
{
    /// <summary>Stays when an exclusive panel opens on its layer.</summary>
    Plain,

    /// <summary>Is closed when an exclusive panel opens on its layer.</summary>
    Closable,

    /// <summary>Waits, hidden, until the pop-ups before it have closed.</summary>
    PopUp,

    /// <summary>Closes the other panels of its layer.</summary>
    Exclusive,

    /// <summary>Never counts as the top panel, and is never closed by another.</summary>
    Overlay,
}
