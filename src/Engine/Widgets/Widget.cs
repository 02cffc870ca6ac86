namespace RacketRoad.Engine.Widgets;

/// <summary>A component that lives on a <see cref="RectNode"/>.</summary>
public abstract class Widget : Component
{
    public new RectNode Node => (RectNode)base.Node;
}
