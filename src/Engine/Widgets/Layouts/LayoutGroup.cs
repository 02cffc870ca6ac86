namespace RacketRoad.Engine.Widgets.Layouts;

/// <summary>
/// Places its node's active children, except those that float. A child is moved only when its place changes,
/// so it can be animated away from that place.
/// </summary>
public abstract class LayoutGroup : Widget, ILayoutContent
{
    private readonly List<RectNode> members = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    public float Measure(Axis axis) => MeasureMembers(Members(), axis) + Padding.Total.Along(axis);

    internal void Arrange(Axis axis) =>
        ArrangeMembers(Members(), axis, Math.Max(0, Node.Size.Along(axis) - Padding.Total.Along(axis)));

    protected abstract float MeasureMembers(List<RectNode> members, Axis axis);

    protected abstract void ArrangeMembers(List<RectNode> members, Axis axis, float room);

    /// <summary>Puts a child so far from the left or top of the padded area.</summary>
    protected void Place(RectNode member, Axis axis, float offset, float length) =>
        member.TakeSlot(axis, Padding.Start.Along(axis) + offset, length);

    /// <summary>How much of the spare room goes to the left of, or above, the children.</summary>
    protected float Lead(Axis axis, float spare) => spare * (axis == Axis.Horizontal ? Align.X : 1 - Align.Y);

    protected static float Longest(List<RectNode> members, Axis axis)
    {
        var longest = 0f;
        foreach (var member in members)
            longest = Math.Max(longest, member.Measure(axis));
        return longest;
    }

    /// <summary>Gives every child the whole room, to fill or to be aligned in.</summary>
    protected void Overlay(List<RectNode> members, Axis axis, float room)
    {
        foreach (var member in members)
        {
            var length = member.SizingAlong(axis) switch
            {
                Sizing.Fill => room,
                Sizing.Fit when axis == Axis.Horizontal => Math.Min(member.Measure(axis), room),
                _ => member.Measure(axis),
            };
            Place(member, axis, Lead(axis, room - length), length);
        }
    }

    private List<RectNode> Members()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is RectNode { ActiveSelf: true, Floats: false } member)
                members.Add(member);
        }
        return members;
    }
}
