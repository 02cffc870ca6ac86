namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The boxes that wait to be opened.</summary>
public sealed class UITreasureBox : UIPanel
{
    protected override Node Layout() => new RectNode();
}
