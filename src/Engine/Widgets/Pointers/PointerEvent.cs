namespace RacketRoad.Engine.Widgets.Pointers;

/// <summary>The gesture under way, kept up to date while it lasts. Places are screen pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The foremost widget under the pointer.</summary>
    public RectNode? Hovered { get; internal set; }

    /// <summary>The node that got the press.</summary>
    public Node? Pressed { get; internal set; }

    /// <summary>The node that gets the drag. A handler may name it before the drag begins.</summary>
    public Node? DragTarget { get; set; }

    public bool IsDragging { get; internal set; }
}
