namespace RacketRoad.Engine.Widgets;

/// <summary>
/// A window onto a larger child, moved by dragging or the wheel, with inertia and elastic ends. The content hangs
/// from the top left: its anchored position runs from zero to (-spare width, spare height).
/// </summary>
public class ScrollView(RectNode content) : Widget, IPressHandler, IDragHandler, IWheelHandler
{
    private const float SpeedKeptPerSecond = 0.08f;
    private const float StopSpeed = 12;
    private const float SpringPerFrame = 0.3f;
    private const float BrakeBeyondEnd = 0.45f;
    private const float RubberStiffness = 0.55f;
    private const float WheelStep = 160;
    private const float WheelEasePerFrame = 0.4f;
    private const float AtRest = 0.5f;

    private Vector2 dragOrigin;
    private Vector2 contentAtDragStart;
    private Vector2 lastPosition;
    private float wheelDistance;

    /// <summary>The content moved, by whatever means; gives the normalised position.</summary>
    public event Action<Vector2>? Scrolled;

    public RectNode Content => content;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 1) is the top left and (1, 0) the bottom right. Beyond those while pulled past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var travelled = content.AnchoredPosition / Vector2.Max(Spare, Vector2.One);
            return new Vector2(-travelled.X, 1 - travelled.Y);
        }
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => JumpTo(Axis.Horizontal, -value);
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => JumpTo(Axis.Vertical, 1 - value);
    }

    private Vector2 Spare => Vector2.Max(Vector2.Zero, content.Size - Node.Size);

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => (Velocity, wheelDistance) = (Vector2.Zero, 0);

    public void ClearListeners() => Scrolled = null;

    /// <summary>Jumps so that a node inside the content is as near the middle of the view as can be.</summary>
    public void ScrollTo(RectNode item)
    {
        content.RebuildLayout();
        StopMovement();
        var offset = Node.Rect.Center - Node.ScreenToLocal(item.ScreenRect.Center);
        content.AnchoredPosition = Confine(content.AnchoredPosition + offset * FreeAxes);
    }

    public void OnPress(PointerEvent pointer) => StopMovement();

    public bool WantsDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return travel.X > travel.Y ? Horizontal : Vertical;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        (dragOrigin, contentAtDragStart) = (
            Node.ScreenToLocal(pointer.Position - pointer.Delta),
            content.AnchoredPosition
        );
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        var wanted = contentAtDragStart + (Node.ScreenToLocal(pointer.Position) - dragOrigin) * FreeAxes;
        var confined = Confine(wanted);
        content.AnchoredPosition = Elastic ? confined + Rubber(wanted - confined) : confined;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        wheelDistance += notches * WheelStep;
    }

    protected override void OnAttach()
    {
        Node.Clips = true;
        content.SetParent(Node);
        content.SetAnchor(Anchor.TopLeft);
        content.Pivot = Anchor.TopLeft;
        content.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        // A drag that another handler passes on may never be told of its end.
        IsDragging &= Input.PointerHeld;
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - lastPosition) / Time.UnscaledDelta, 0.5f);
        else
            Coast();

        var moved = content.AnchoredPosition != lastPosition || (Input.PointerReleased && Overshoot() != Vector2.Zero);
        lastPosition = content.AnchoredPosition;
        if (moved)
            Scrolled?.Invoke(NormalizedPosition);
    }

    private void Coast()
    {
        if (!Inertia || Velocity.Length() < StopSpeed)
            Velocity = Vector2.Zero;
        if (Velocity == Vector2.Zero && wheelDistance == 0 && Overshoot() == Vector2.Zero)
            return;

        RollWheel();
        content.AnchoredPosition += Velocity * Time.UnscaledDelta;
        Velocity *= MathF.Pow(SpeedKeptPerSecond, Time.UnscaledDelta);

        var overshoot = Overshoot();
        if (overshoot == Vector2.Zero)
            return;
        Velocity *= new Vector2(overshoot.X == 0 ? 1 : BrakeBeyondEnd, overshoot.Y == 0 ? 1 : BrakeBeyondEnd);
        content.AnchoredPosition -= Elastic && overshoot.Length() > AtRest ? overshoot * SpringPerFrame : overshoot;
    }

    private void RollWheel()
    {
        if (wheelDistance == 0)
            return;
        var step = Math.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * WheelEasePerFrame;
        wheelDistance -= step;
        var direction = Vertical ? -Vector2.UnitY : Vector2.UnitX * FreeAxes;
        content.AnchoredPosition = Confine(content.AnchoredPosition + direction * step);
    }

    private void JumpTo(Axis axis, float fraction)
    {
        content.RebuildLayout();
        Velocity = Velocity.With(axis, 0);
        content.AnchoredPosition = content.AnchoredPosition.With(axis, fraction * Spare.Along(axis));
    }

    private Vector2 Overshoot() => (content.AnchoredPosition - Confine(content.AnchoredPosition)) * FreeAxes;

    private Vector2 Confine(Vector2 position) => Vector2.Clamp(position, new(-Spare.X, 0), new(0, Spare.Y));

    /// <summary>Gives ever less, and never more than the size of the view.</summary>
    private Vector2 Rubber(Vector2 pull) =>
        pull
        * RubberStiffness
        / (Vector2.One + Vector2.Abs(pull) * RubberStiffness / Vector2.Max(Node.Size, Vector2.One));
}
