namespace RacketRoad.Engine.Widgets.Pointers;

/// <summary>A drag's events for code that is no component of the dragged node.</summary>
public sealed class DragListener : Component, IDragHandler
{
    public event Action<PointerEvent>? Began;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? Ended;

    public void OnBeginDrag(PointerEvent pointer) => Began?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => Ended?.Invoke(pointer);
}
