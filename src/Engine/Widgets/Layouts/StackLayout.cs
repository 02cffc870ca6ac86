namespace RacketRoad.Engine.Widgets.Layouts;

/// <summary>Lays the children on top of one another.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override float MeasureMembers(List<RectNode> members, Axis axis) => Longest(members, axis);

    protected override void ArrangeMembers(List<RectNode> members, Axis axis, float room) =>
        Overlay(members, axis, room);
}
