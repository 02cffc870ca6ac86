namespace RacketRoad.Game.Features.Heroes;

/// <summary>The entry to soldier and hero fusion.</summary>
public sealed class UIFusionEntry : UIPanel
{
    protected override Node Layout() => new RectNode();
}
