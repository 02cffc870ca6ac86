/*
 * Walks the tree depth first, parents before children, and sorts the entries only if some node has
 * a nonzero order.
 */
using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>Lists the active nodes of the interface from back to front.</summary>
internal sealed class PaintOrder
{
    private readonly List<Entry> entries = [];
    private bool reordered;

    /// <summary>The list is valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect(RectNode root)
    {
        entries.Clear();
        reordered = false;
        Visit(root, new Appearance(Screen.Bounds));
        // List.Sort is not stable, so the index, the place in the walk, keeps nodes of equal order
        // in sequence.
        if (reordered)
            entries.Sort(static (a, b) => (a.Look.Order, a.Index).CompareTo((b.Look.Order, b.Index)));
        return CollectionsMarshal.AsSpan(entries);
    }

    private void Visit(Node node, Appearance look)
    {
        // An inactive node leaves out its whole subtree.
        if (!node.ActiveSelf)
            return;
        if (node is RectNode rect)
        {
            look = look.Enter(rect);
            reordered |= look.Order != 0;
            entries.Add(new Entry(rect, look, entries.Count));
        }
        // A node that is no RectNode gets no entry, but passes its parent's look on.
        for (var i = 0; i < node.ChildCount; i++)
            Visit(node[i], look);
    }

    public readonly record struct Entry(RectNode Node, Appearance Look, int Index);
}
