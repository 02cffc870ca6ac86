namespace RacketRoad.Game.Battle.Screens;

/// <summary>The result of a won stage.</summary>
public sealed class UIVictoryLayer : UIPanel<UIVictoryLayerData>
{
    protected override Node Layout() => new RectNode();
}
