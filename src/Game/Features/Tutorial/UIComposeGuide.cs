namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Shows a new player how to merge.</summary>
public sealed class UIComposeGuide : UIPanel
{
    protected override Node Layout() => new RectNode();
}
