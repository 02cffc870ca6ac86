namespace RacketRoad.Game.Battle.Screens;

/// <summary>The result of a lost resource run.</summary>
public sealed class UIDefeatLayerResource : UIPanel<UIDefeatLayerData>
{
    protected override Node Layout() => new RectNode();
}
