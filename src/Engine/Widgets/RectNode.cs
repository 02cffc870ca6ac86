namespace RacketRoad.Engine.Widgets;

/// <summary>
/// A node of the interface: a rectangle about its pivot, tied to its parent's rectangle by anchors. Anchors and
/// pivots are fractions from the bottom left; see <see cref="Anchor"/>.
/// </summary>
public sealed partial class RectNode(string name = "Node") : Node(name)
{
    private Vector2 size;
    private Vector2 pivot = Anchor.Center;
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Rect parentRect;
    private bool? catchesPointer;

    /// <summary>Fades this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws this node and all below it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Makes this node a mask: nothing below it shows, or can be touched, outside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Lifts this branch out of the tree's order and its masks. Higher is in front; the rest is at 0.</summary>
    public int? SortOrder { get; set; }

    /// <summary>Whether the pointer stops here. Unless set, it does so where a component handles the pointer.</summary>
    public bool CatchesPointer
    {
        get => catchesPointer ?? Get<IPointerHandler>() is not null;
        set => catchesPointer = value;
    }

    /// <summary>Lets the pointer through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Setting a length fixes it: it no longer fits its content or fills its parent.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set
        {
            WidthSizing = Sizing.Fixed;
            Resize(size with { X = value });
        }
    }

    public float Height
    {
        get => size.Y;
        set
        {
            HeightSizing = Sizing.Fixed;
            Resize(size with { Y = value });
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.XY() - AnchorPoint;
        set => LocalPosition = (AnchorPoint + value).WithZ(LocalPosition.Z);
    }

    /// <summary>Changing it keeps the anchored position, so the rectangle moves.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            var position = AnchoredPosition;
            pivot = value;
            AnchoredPosition = position;
            UpdateChildren();
        }
    }

    public Vector2 AnchorMin => anchorMin;

    public Vector2 AnchorMax => anchorMax;

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var toWorld = ToWorld2D;
            var centre = Vector2.Transform(Rect.Center, toWorld) + Screen.Size / 2;
            var across = Vector2.Abs(new Vector2(toWorld.M11, toWorld.M12) * size.X);
            var up = Vector2.Abs(new Vector2(toWorld.M21, toWorld.M22) * size.Y);
            return Rect.FromCorners(centre - (across + up) / 2, centre + (across + up) / 2);
        }
    }

    /// <summary>Drawn pushed in, as a button under a finger.</summary>
    internal bool Sunk { get; set; }

    /// <summary>The interface is flat: depth and its scale play no part.</summary>
    internal Matrix3x2 ToWorld2D
    {
        get
        {
            var m = LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private Vector2 AnchorPoint => parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    private Vector2 AnchoredSpan => parentRect.Size * (anchorMax - anchorMin);

    /// <summary>Ties the node to one point of its parent, keeping its size and anchored position.</summary>
    public void SetAnchor(Vector2 anchor) => SetAnchors(anchor, anchor);

    /// <summary>Ties the node to an area of its parent, with which it grows from now on.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        var position = AnchoredPosition;
        (anchorMin, anchorMax) = (min, max);
        AnchoredPosition = position;
    }

    /// <summary>Covers the parent but for a margin, now and whenever the parent changes size.</summary>
    public void Stretch(Insets margin = default)
    {
        (anchorMin, anchorMax, Floats) = (Anchor.BottomLeft, Anchor.TopRight, true);
        Size = parentRect.Size - margin.Total;
        AnchoredPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * pivot;
    }

    /// <summary>A screen point in the node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ToWorld2D, out var inverse) ? Vector2.Transform(screen - Screen.Size / 2, inverse) : default;

    public bool Contains(Vector2 screen) => ToWorld2D.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screen));

    protected override void OnParentChanged(bool keepWorld)
    {
        slot = NoSlot;
        var rect = (Parent as RectNode)?.Rect ?? default;
        if (keepWorld)
            parentRect = rect;
        else
            Follow(rect);
    }

    private void Resize(Vector2 newSize)
    {
        if (newSize == size)
            return;
        size = newSize;
        UpdateChildren();
    }

    private void UpdateChildren()
    {
        for (var i = 0; i < ChildCount; i++)
            (this[i] as RectNode)?.Follow(Rect);
    }

    private void Follow(Rect newParentRect)
    {
        var (position, margin) = (AnchoredPosition, size - AnchoredSpan);
        parentRect = newParentRect;
        AnchoredPosition = position;
        Resize(AnchoredSpan + margin);
    }
}
