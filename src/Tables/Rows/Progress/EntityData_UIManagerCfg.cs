namespace RacketRoad.Tables;

/// <summary>How the panel manager treats one panel type.</summary>
[Sheet]
public sealed record EntityData_UIManagerCfg
{
    /// <summary>Panel type name.</summary>
    public string ID { get; init; } = "";

    /// <summary>Panel kind.</summary>
    public int UiType { get; init; }

    /// <summary>Layer the panel opens on.</summary>
    public int CanvasLevel { get; init; }

    /// <summary>Whether the top currency bar shows over the panel.</summary>
    public int IsShowTopLayer { get; init; }

    /// <summary>Currency set shown in the top bar.</summary>
    public int ItemType { get; init; }

    /// <summary>1: the panel is hidden on close instead of destroyed.</summary>
    public int NotDestroy { get; init; }
}
