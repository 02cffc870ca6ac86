namespace RacketRoad.Engine.Widgets.Layouts;

/// <summary>A direction on the screen; its value is the index of that coordinate in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>How a node gets its length along one axis.</summary>
public enum Sizing
{
    /// <summary>It keeps the length it was given.</summary>
    Fixed,

    /// <summary>It is as long as its text or its laid-out children.</summary>
    Fit,

    /// <summary>It takes the room that its parent has to spare, shared equally with siblings that do the same.</summary>
    Fill,
}

/// <summary>A component that knows how long its node should be.</summary>
public interface ILayoutContent
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the node's width.</summary>
    float Measure(Axis axis);
}

internal static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
