namespace RacketRoad.Game.Features.Home;

/// <summary>What the currency bar shows.</summary>
public sealed record UITopLayerData : IOpenData<UITopLayer>
{
    public int ItemType { get; init; }
    public bool IsShowLevel { get; init; }
}

/// <summary>The currency bar along the top of the screen.</summary>
public sealed class UITopLayer : UIPanel<UITopLayerData>
{
    /// <summary>True while the bar shows itself above other panels for a while; the panel manager then leaves it be.</summary>
    public bool IsShow { get; private set; }

    protected override Node Layout() => new RectNode();
}
