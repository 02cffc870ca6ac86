namespace RacketRoad.Game.Battle.Screens;

/// <summary>The bars and badges that float over units.</summary>
public sealed class UIHeroInfoLayer : UIPanel
{
    protected override Node Layout() => new RectNode();
}
