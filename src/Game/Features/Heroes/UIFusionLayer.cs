namespace RacketRoad.Game.Features.Heroes;

/// <summary>The soldier fusion page.</summary>
public sealed class UIFusionLayer : UIPanel
{
    protected override Node Layout() => new RectNode();
}
