namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The tavern, where heroes and soldiers are drawn.</summary>
public sealed class UITavernLayer : UIPanel
{
    protected override Node Layout() => new RectNode();
}
