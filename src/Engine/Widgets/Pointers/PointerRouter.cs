/*
 * Reads the pointer from Input when Route is called and passes it on as handler calls on nodes.
 * Route renews the hovered widget first, because a press and the wheel start from it, then runs at
 * most one of Press, Hold and Release. These share one PointerEvent: Press starts a gesture in it,
 * Hold and Release both go through Drag, and Release clears the gesture again. Nearest finds the
 * receiving node by walking up the tree, and Send calls that node's handlers.
 */
using RacketRoad.Engine.Physics;

namespace RacketRoad.Engine.Widgets.Pointers;

/// <summary>Turns each frame's pointer into events for the widget under it, or failing that for a collider.</summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 14;

    private readonly UiRoot root;
    /// <summary>
    /// One instance serves every gesture, so a handler that keeps it will see later values.
    /// </summary>
    private readonly PointerEvent pointer = new();
    /// <summary>
    /// Nodes that were sent OnEnter and not yet OnExit.
    /// </summary>
    private readonly List<Node> entered = [];

    // What could be touched when the pointer went down: a dialog that has come up by itself since takes no part in
    // that tap, which ends on what it began on.
    private readonly HashSet<RectNode> touchableAtPress = [];
    /// <summary>
    /// The widget that was hit, which may lie below the node that took the press. Null when the
    /// press hit no widget.
    /// </summary>
    private RectNode? pressedWidget;

    internal PointerRouter(UiRoot root) => this.root = root;

    /// <summary>A press anywhere, before its target hears of it.</summary>
    public event Action<PointerEvent>? Pressed;

    public static PointerRouter Instance => UiRoot.Instance.Pointer;

    /// <summary>Whether a widget under the pointer keeps it from the world.</summary>
    public static bool IsOverUi => UiRoot.Instance.HitTest(Input.PointerPosition) is not null;

    internal void Route()
    {
        // Must be compared before Position is overwritten below.
        var moved = pointer.Position != Input.PointerPosition;
        if (!moved && !Input.PointerHeld && !Input.PointerReleased && Input.Wheel == 0)
            return;

        (pointer.Position, pointer.Delta) = (Input.PointerPosition, Input.PointerDelta);
        Hover(root.HitTest(pointer.Position));
        if (Input.PointerPressed)
            Press();
        else if (Input.PointerHeld)
            Hold(moved);
        else if (Input.PointerReleased)
            Release(moved);

        if (Input.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(pointer.Hovered), static (to, _) => to.OnWheel(Input.Wheel));
    }

    private void Hover(RectNode? widget)
    {
        if (widget == pointer.Hovered)
            return;

        pointer.Hovered = widget;
        // Runs backward so that RemoveAt shifts no entry still to be visited. Exits go out before
        // enters.
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            // Ancestors shared by the old and new widget stay entered and hear nothing. With no
            // widget the test is false, so all entered nodes exit.
            if (widget?.IsInside(entered[i]) == true)
                continue;
            Send<IHoverHandler>(entered[i], static (to, pointer) => to.OnExit(pointer));
            entered.RemoveAt(i);
        }
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (entered.Contains(node))
                continue;
            entered.Add(node);
            Send<IHoverHandler>(node, static (to, pointer) => to.OnEnter(pointer));
        }
    }

    private void Press()
    {
        pressedWidget = pointer.Hovered;
        root.CollectTouchable(touchableAtPress);
        (pointer.PressPosition, pointer.DragTarget, pointer.IsDragging) = (pointer.Position, null, false);
        // A collider is sought only when no widget was hit. A widget without a tap handler above
        // it still blocks the world, leaving Pressed null.
        pointer.Pressed = pressedWidget is null ? ColliderUnderPointer() : Nearest<ITapHandler>(pressedWidget);
        Log.Guard(Pressed, pointer);
        Send<IPressHandler>(pointer.Pressed, static (to, pointer) => to.OnPress(pointer));
    }

    private void Hold(bool moved)
    {
        // Goes out before any drag starts, so a node that loses the press in this frame hears
        // OnHold and then OnRelease.
        Send<IHoldHandler>(pointer.Pressed, static (to, pointer) => to.OnHold(pointer));
        if (moved)
            Drag();
    }

    private void Drag()
    {
        // Distance counts from the press, not from the last frame, and no longer matters once
        // dragging. OnBeginDrag is followed by the first OnDrag in the same frame.
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.DragTarget, static (to, pointer) => to.OnDrag(pointer));
    }

    private void BeginDrag()
    {
        // A target already named by a handler is kept. Without any target the press goes on as a
        // possible tap, and the next move past the threshold tries again.
        pointer.DragTarget ??= ChooseDragTarget();
        if (pointer.DragTarget is null)
            return;

        pointer.IsDragging = true;
        Send<IDragHandler>(pointer.DragTarget, static (to, pointer) => to.OnBeginDrag(pointer));
        if (pointer.Pressed == pointer.DragTarget)
            return;
        // Must come before Pressed is cleared, or the node would miss its release. Afterwards Hold
        // and Release send it nothing; a node that is its own drag target stays pressed until the
        // pointer is let go.
        SendRelease();
        pointer.Pressed = null;
    }

    private void Release(bool moved)
    {
        // A flick can be over within one frame.
        if (moved)
            Drag();

        // OnRelease comes before OnEndDrag or OnClick. A click needs the same tap node at both
        // ends, so sliding between two children of one button still counts. With no widget under
        // the pointer there is no click, even for a pressed collider.
        SendRelease();
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.DragTarget, static (to, pointer) => to.OnEndDrag(pointer), evenHidden: true);
        else if (pointer.Pressed is not null && Nearest<ITapHandler>(ReleasedOn()) == pointer.Pressed)
            Send<IClickHandler>(pointer.Pressed, static (to, pointer) => to.OnClick(pointer));
        (pointer.Pressed, pointer.DragTarget, pointer.IsDragging, pressedWidget) = (null, null, false, null);
        touchableAtPress.Clear();
    }

    /// <summary>The widget that the release falls on, among those that were there when the pointer went down.</summary>
    private RectNode? ReleasedOn() =>
        pressedWidget is null ? pointer.Hovered : root.HitTest(pointer.Position, touchableAtPress);

    /// <summary>A piece that hides itself while it is carried must still hear that it was let go.</summary>
    private void SendRelease() =>
        Send<IReleaseHandler>(pointer.Pressed, static (to, pointer) => to.OnRelease(pointer), evenHidden: true);

    /// <summary>
    /// Asks upward from the pressed widget until a node wants the drag. If all decline, the nearest
    /// handler gets it after all; a press on a collider finds none here.
    /// </summary>
    private Node? ChooseDragTarget()
    {
        var nearest = Nearest<IDragHandler>(pressedWidget);
        for (var node = nearest; node is not null; node = Nearest<IDragHandler>(node.Parent))
        {
            if (node.Get<IDragHandler>()!.WantsDrag(pointer))
                return node;
        }
        return nearest;
    }

    private Node? ColliderUnderPointer() =>
        Camera.Main is { } camera
        && Raycaster.Cast(camera.ScreenPointToRay(pointer.Position), out var hit, camera.Far, camera.CullingMask)
            ? hit.Collider.Node
            : null;

    /// <summary>
    /// Starts with the node itself and counts only live components, so a node whose handlers are
    /// all switched off is passed over.
    /// </summary>
    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsLive)
                    return node;
            }
        }
        return null;
    }

    /// <summary>
    /// A null node is ignored, which lets callers pass Pressed or DragTarget unchecked. With
    /// evenHidden a component that is not live is still called if it is enabled and not destroyed.
    /// The state travels in a tuple, so the static lambda captures nothing.
    /// </summary>
    private void Send<T>(Node? node, Action<T, PointerEvent> send, bool evenHidden = false)
    {
        if (!node.Exists())
            return;
        foreach (var component in node.Components)
        {
            if (
                component is T handler
                && (component.IsLive || (evenHidden && component is { Enabled: true, IsDestroyed: false }))
            )
                Log.Guard(static call => call.send(call.handler, call.pointer), (send, handler, pointer));
        }
    }
}
