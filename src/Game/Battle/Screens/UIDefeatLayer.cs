namespace RacketRoad.Game.Battle.Screens;

/// <summary>The result of a lost stage.</summary>
public sealed class UIDefeatLayer : UIPanel<UIDefeatLayerData>
{
    protected override Node Layout() => new RectNode();
}
