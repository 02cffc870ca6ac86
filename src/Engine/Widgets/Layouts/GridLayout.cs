/*
 * Sizes and places children as equal cells, filling row after row. MeasureMembers gives the
 * block's length and ArrangeMembers turns each child's index into a column or a row. The column
 * count may come from the node's width, so that width must be settled before heights are measured.
 */
namespace RacketRoad.Engine.Widgets.Layouts;

/// <summary>Equal cells in rows, from the top left. Every child takes the size of a cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; }
    public Vector2 Spacing { get; set; }

    /// <summary>Cells to a row; with 0, as many as the node's width holds.</summary>
    public int Columns { get; set; }

    protected override float MeasureMembers(List<RectNode> members, Axis axis)
    {
        // Without a set column count the wished width is one row of all members. Heights round the
        // row count up: 7 members in 3 columns make 3 rows.
        var columns = axis == Axis.Horizontal && Columns == 0 ? members.Count : ColumnsInUse();
        var cells =
            axis == Axis.Horizontal ? Math.Min(columns, members.Count) : (members.Count + columns - 1) / columns;
        return Math.Max(0, cells * Pitch(axis) - Spacing.Along(axis));
    }

    protected override void ArrangeMembers(List<RectNode> members, Axis axis, float room)
    {
        var columns = ColumnsInUse();
        var extent = axis == Axis.Horizontal ? columns * Pitch(axis) - Spacing.X : MeasureMembers(members, axis);
        var lead = Lead(axis, Math.Max(0, room - extent));
        for (var i = 0; i < members.Count; i++)
        {
            var line = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, lead + line * Pitch(axis), CellSize.Along(axis));
        }
    }

    private float Pitch(Axis axis) => (CellSize + Spacing).Along(axis);

    /// <summary>
    /// The added spacing makes up for the last cell, which has none after it: width 320, cells of
    /// 100 and spacing 10 give 330 / 110 = 3.
    /// </summary>
    private int ColumnsInUse() =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Node.Width - Padding.Total.X + Spacing.X) / Pitch(Axis.Horizontal)));
}
