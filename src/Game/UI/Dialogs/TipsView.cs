using RacketRoad.Engine.Controls;

namespace RacketRoad.Game.UI;

/// <summary>Hides its node, an information bubble, when the player presses outside it.</summary>
public sealed class TipsView : Widget
{
    /// <summary>A sibling that takes the bubble's place and size at each press.</summary>
    public RectNode? Img { get; init; }

    protected override void Update()
    {
        if (!Input.PointerPressed)
            return;
        Img?.LocalPosition = Node.LocalPosition;
        Img?.Size = Node.Size;
        Node.SetActive(Node.Contains(Input.PointerPosition));
    }
}
