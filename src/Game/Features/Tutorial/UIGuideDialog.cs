namespace RacketRoad.Game.Features.Tutorial;

/// <summary>A line of the story in a text box.</summary>
public sealed class UIGuideDialog : UIPanel
{
    public void GuideInit(Vector2 pos, string tips, bool interactable, Action? onClose = null, Node? parent = null) { }

    protected override Node Layout() => new RectNode();
}
