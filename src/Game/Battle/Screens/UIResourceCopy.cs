namespace RacketRoad.Game.Battle.Screens;

/// <summary>The list of resource runs.</summary>
public sealed class UIResourceCopy : UIPanel
{
    protected override Node Layout() => new RectNode();
}
