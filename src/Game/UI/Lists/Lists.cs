using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Layouts;

namespace RacketRoad.Game.UI;

/// <summary>Layout pieces for recycling lists and pagers, to stand among those of the <see cref="Kit"/>.</summary>
public static class Lists
{
    /// <summary>A vertical list of rows as wide as itself. It fills the room that it is given.</summary>
    /// <param name="emptyKey">The text shown while it has no items.</param>
    /// <param name="pullToLoad">Whether pulling it past its end asks for more.</param>
    public static RectNode Rows<TCell>(
        out GridScroller<TCell> list,
        Func<TCell> createRow,
        float rowHeight,
        float gap = Kit.DefaultGap,
        string? emptyKey = null,
        bool pullToLoad = false,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
        where TCell : Component => Grid(out list, createRow, 0, rowHeight, gap, emptyKey, pullToLoad, name: name);

    /// <summary>A grid with as many cells across as fit.</summary>
    public static RectNode Grid<TCell>(
        out GridScroller<TCell> list,
        Func<TCell> createCell,
        float cellWidth,
        float cellHeight,
        float gap = Kit.DefaultGap,
        string? emptyKey = null,
        bool pullToLoad = false,
        Axis direction = Axis.Vertical,
        [CallerArgumentExpression(nameof(list))] string name = ""
    )
        where TCell : Component
    {
        var scroller = new GridScroller<TCell>(createCell)
        {
            MoveType = direction,
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(gap),
            EmptyMark = emptyKey is null ? null : Kit.Empty(emptyKey).At(Anchor.Center),
            LoadingMark = pullToLoad ? Kit.Icon(Sprites.IconSpinner, 80) : null,
        };
        return Window(scroller).As(out list, name);
    }

    /// <summary>Pages side by side, between the two spacers that a <see cref="PageView"/> expects.</summary>
    /// <param name="create">The kind of pager, such as <c>content => new ScrollPageView(content)</c>.</param>
    /// <param name="margin">The width of each spacer: what shows of the neighbours of a page narrower than the view.</param>
    public static RectNode Pager<TView>(
        out TView view,
        Func<RectNode, TView> create,
        IEnumerable<RectNode> pages,
        float margin = 0,
        [CallerArgumentExpression(nameof(view))] string name = ""
    )
        where TView : PageView =>
        Window(create(Kit.Row(gap: 0, [Kit.Gap(margin), .. pages, Kit.Gap(margin)]).FitWidth().FillHeight()))
            .As(out view, name);

    private static RectNode Window(Component view) =>
        new RectNode().FillWidth().FillHeight().AtLeast(height: Kit.ListHeight).Change(node => node.Add(view));
}
