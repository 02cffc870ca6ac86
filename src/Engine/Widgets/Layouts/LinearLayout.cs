/*
 * Lines children up along Direction, and across it overlays them through the base class.
 * MeasureMembers reports the length wished for, while LineUp divides the length really there among
 * rigid, yielding and filling children.
 */
namespace RacketRoad.Engine.Widgets.Layouts;

/// <summary>A row or a column. In a row that is too narrow, the children that fit their content give way.</summary>
public sealed class LinearLayout : LayoutGroup
{
    public Axis Direction { get; set; }
    public float Gap { get; set; }

    protected override float MeasureMembers(List<RectNode> members, Axis axis)
    {
        if (axis != Direction)
            return Longest(members, axis);

        var total = Gaps(members);
        var (fillers, longestFiller) = (0, 0f);
        foreach (var member in members)
        {
            if (member.SizingAlong(axis) == Sizing.Fill)
                (fillers, longestFiller) = (fillers + 1, Math.Max(longestFiller, member.Measure(axis)));
            else
                total += member.Measure(axis);
        }
        // Fillers end up equally long, so each counts as the longest: two that measure 30 and 50
        // add 100.
        return total + fillers * longestFiller;
    }

    protected override void ArrangeMembers(List<RectNode> members, Axis axis, float room)
    {
        if (axis == Direction)
            LineUp(members, axis, room);
        else
            Overlay(members, axis, room);
    }

    /// <summary>
    /// Two passes: the first sums lengths by kind, the second places the children from those sums.
    /// </summary>
    private void LineUp(List<RectNode> members, Axis axis, float room)
    {
        var (rigid, yielding, fillers) = (Gaps(members), 0f, 0);
        foreach (var member in members)
        {
            if (member.SizingAlong(axis) == Sizing.Fill)
                fillers++;
            else if (Yields(member))
                yielding += member.Measure(axis);
            else
                rigid += member.Measure(axis);
        }

        // Rigid children and gaps are served first. With room 300, rigid 100 and yielding 400, the
        // squeeze is 0.5; the upper bound of 1 keeps children from being stretched.
        var squeeze = yielding > 0 ? Math.Clamp((room - rigid) / yielding, 0, 1) : 1;
        var spare = room - rigid - yielding * squeeze;
        // Fillers use up any spare room, so alignment matters only without them.
        var offset = fillers > 0 ? 0 : Lead(axis, spare);
        foreach (var member in members)
        {
            // The division is reached only for a filler, so the count is at least 1 there.
            var length =
                member.SizingAlong(axis) == Sizing.Fill
                    ? Math.Max(0, spare) / fillers
                    : member.Measure(axis) * (Yields(member) ? squeeze : 1);
            Place(member, axis, offset, length);
            offset += length + Gap;
        }
    }

    private bool Yields(RectNode member) => Direction == Axis.Horizontal && member.WidthSizing == Sizing.Fit;

    private float Gaps(List<RectNode> members) => Gap * Math.Max(0, members.Count - 1);
}
