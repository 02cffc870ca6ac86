namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Asks the player to rate the game.</summary>
public sealed class UIGuideScore : UIPanel
{
    protected override Node Layout() => new RectNode();
}
