namespace RacketRoad.Game.Battle.Screens;

/// <summary>The result of a won resource run.</summary>
public sealed class UIVictoryResource : UIPanel<UIVictoryLayerData>
{
    protected override Node Layout() => new RectNode();
}
