namespace RacketRoad.Engine.Widgets;

// Layout runs over the active tree once a frame: all widths first, then all heights, since text wraps.
public sealed partial class RectNode
{
    private static readonly Vector2 NoSlot = new(float.NaN);

    /// <summary>The anchored position that the parent's layout group last gave this node.</summary>
    private Vector2 slot = NoSlot;

    public Sizing WidthSizing { get; set; }

    public Sizing HeightSizing { get; set; }

    /// <summary>Bounds on a length that fits its content.</summary>
    public Vector2 MinSize { get; set; }

    /// <inheritdoc cref="MinSize"/>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Placed by its own anchors even where its parent has a layout group.</summary>
    public bool Floats { get; set; }

    private bool IsLaidOut => !Floats && ActiveSelf && Parent?.Get<LayoutGroup>() is { Enabled: true };

    private bool DependsOnParent =>
        IsLaidOut || anchorMin != anchorMax || WidthSizing == Sizing.Fill || HeightSizing == Sizing.Fill;

    /// <summary>Lays this node out now rather than at the end of the frame, so that sizes and places can be read.</summary>
    public void RebuildLayout()
    {
        if (DependsOnParent && Parent is RectNode parent)
        {
            parent.RebuildLayout();
            if (ActiveSelf)
                return;
        }
        LayOut(Axis.Horizontal, sizedByParent: false);
        LayOut(Axis.Vertical, sizedByParent: false);
    }

    internal Sizing SizingAlong(Axis axis) => axis == Axis.Horizontal ? WidthSizing : HeightSizing;

    /// <summary>The length that this node would like.</summary>
    internal float Measure(Axis axis)
    {
        if (SizingAlong(axis) == Sizing.Fixed)
            return size.Along(axis);
        var content = Get<ILayoutContent>()?.Measure(axis) ?? 0;
        return Math.Max(MinSize.Along(axis), Math.Min(content, MaxSize.Along(axis)));
    }

    /// <summary>Takes the place that starts so far from the parent's left or top.</summary>
    internal void TakeSlot(Axis axis, float offset, float length)
    {
        if (anchorMin != Anchor.TopLeft || anchorMax != Anchor.TopLeft)
        {
            SetAnchor(Anchor.TopLeft);
            slot = NoSlot;
        }
        Resize(size.With(axis, length));

        var position = axis == Axis.Horizontal ? offset + length * pivot.X : -offset - length * (1 - pivot.Y);
        if (position == slot.Along(axis))
            return;
        slot = slot.With(axis, position);
        AnchoredPosition = AnchoredPosition.With(axis, position);
    }

    private void LayOut(Axis axis, bool sizedByParent)
    {
        if (!sizedByParent && SizingAlong(axis) is not Sizing.Fixed and var sizing)
        {
            var fills = sizing == Sizing.Fill && Parent is RectNode;
            Resize(size.With(axis, fills ? parentRect.Size.Along(axis) : Measure(axis)));
        }

        var group = Get<LayoutGroup>() is { Enabled: true } enabled ? enabled : null;
        group?.Arrange(axis);
        for (var i = 0; i < ChildCount; i++)
        {
            if (this[i] is RectNode { ActiveSelf: true } child)
                child.LayOut(axis, sizedByParent: group is not null && !child.Floats);
        }
    }
}
