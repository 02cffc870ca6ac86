namespace RacketRoad.Engine.Widgets.Pointers;

/// <summary>
/// A component that hears of the pointer. An event goes to the nearest node, from the one hit upward, that has a
/// handler for it, and there to all such handlers. A collider's node gets press, hold and release.
/// </summary>
public interface IPointerHandler;

/// <summary>A handler of a tap's events. The nearest node that has any of them gets them all.</summary>
public interface ITapHandler : IPointerHandler;

public interface IPressHandler : ITapHandler
{
    void OnPress(PointerEvent pointer);
}

/// <summary>Called on the pressed node in every frame between the press and the release, moved or not.</summary>
public interface IHoldHandler : ITapHandler
{
    void OnHold(PointerEvent pointer);
}

/// <summary>Called on the pressed node wherever the pointer is let go, or when a drag of another node takes over.</summary>
public interface IReleaseHandler : ITapHandler
{
    void OnRelease(PointerEvent pointer);
}

/// <summary>Called after a release over the pressed node with no drag in between.</summary>
public interface IClickHandler : ITapHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Called on the node under the pointer and on each of its ancestors.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves a drag that is about to begin to an ancestor, if one wants it.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
