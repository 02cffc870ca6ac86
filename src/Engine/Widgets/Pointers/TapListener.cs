namespace RacketRoad.Engine.Widgets.Pointers;

/// <summary>A tap's events for code that is no component of the tapped node.</summary>
public sealed class TapListener : Component, IPressHandler, IReleaseHandler, IClickHandler
{
    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;
    public event Action<PointerEvent>? Clicked;

    public void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
