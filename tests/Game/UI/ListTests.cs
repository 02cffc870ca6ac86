/*
 * Drives the list widgets alone, on the bare runtime: the recycling grid with its pull to load,
 * and three kinds of pager. Grid builds cells of 100 by 100 that Fill labels with their index,
 * Show gives a list its 300 by 400 window, and Drag plays a pointer gesture over frames. The
 * expected numbers follow from those sizes: three cells across and four rows in view, plus two
 * spare rows, make 18 cells.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.UI;

public sealed class ListTests : RuntimeFixture
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private int fills;

    [Fact]
    public void A_long_grid_moves_a_few_cells_and_fills_each_once_however_often_it_was_built()
    {
        var grid = Grid();
        grid.Init(Fill, 100, line: 20);
        grid.Init(Fill, 100);
        Assert.Equal(Enumerable.Range(0, 18), Shown(grid));

        fills = 0;
        grid.TurnIndex(1);
        Step();
        Assert.Equal(Enumerable.Range(3, 18), Shown(grid));
        // Moving down one row brings in indices 18 to 20; the other fifteen cells keep their
        // content and are not filled again.
        Assert.Equal(3, fills);
        Assert.Equal(Middle + new Vector2(-100, 150), grid.Cells[3].Node.ScreenRect.Center);

        grid.TurnIndex(30);
        // With 20 items left, row 30 is past the end, so the last 18 show, from index 2 on, though
        // 2 does not begin a row.
        grid.UpdateChildren(Fill, 20);
        Assert.Equal(Enumerable.Range(2, 18), Shown(grid));

        grid.UpdateChildren(Fill, 0);
        Assert.Empty(Shown(grid));
        Assert.True(grid.EmptyMark!.ActiveSelf);
    }

    [Theory]
    [InlineData(10, 700, 1)]
    [InlineData(10, 80, 0)]
    [InlineData(0, -700, 0)]
    public void Only_a_long_pull_past_the_end_loads_more(int line, float pull, int expectedLoads)
    {
        var (grid, loads) = (Grid(), 0);
        grid.OnRightOrBottomLoad = () => loads++;
        grid.Init(Fill, 30, line);
        Drag(new Vector2(0, pull));
        Assert.Equal((expectedLoads, expectedLoads > 0), (loads, grid.IsLoading));

        // No rows arrive, yet after six seconds the loading mark is gone and the content is back
        // at its own height.
        Step(6 * Time.FramesPerSecond);
        Assert.Equal((false, 1000), (grid.LoadingMark!.ActiveSelf, grid.Scroll.Content.Height));
    }

    [Theory]
    [InlineData(nameof(ScrollPageView), 90)]
    [InlineData(nameof(LoopScrollView), 90)]
    [InlineData(nameof(PageSelectView), 500)]
    public void A_swipe_settles_on_the_next_page(string kind, float swipe)
    {
        var pages = Enumerable.Range(0, 4).Select(_ => Kit.Box(300, 400));
        Show(
            Lists.Pager<PageView>(
                out var pager,
                content =>
                    kind switch
                    {
                        nameof(ScrollPageView) => new ScrollPageView(content),
                        nameof(LoopScrollView) => new LoopScrollView(content),
                        _ => new PageSelectView(content),
                    },
                pages
            )
        );
        pager.SetPageIndex(1);
        List<int> announced = [];
        // Set after the jump to page 1, so that the swipe's own change is what gets recorded.
        pager.OnPageChanged = announced.Add;

        Drag(new Vector2(-swipe, 0));
        Step(10);
        Assert.Equal([2], announced);
        Assert.Equal(-300, pager.Content.AnchoredPosition.X, tolerance: 0.1);
    }

    // A drag starts 14 pixels from the press; a page turns only 5 pixels further on.
    [Theory]
    [InlineData(18, 1)]
    [InlineData(20, 2)]
    public void A_page_select_swipe_counts_from_where_the_drag_began(float swipe, int page)
    {
        Show(
            Lists.Pager(
                out var pager,
                content => new PageSelectView(content),
                Enumerable.Range(0, 4).Select(_ => Kit.Box(300, 400))
            )
        );
        pager.SetPageIndex(1);
        // Of 18 pixels at most 4 count as travel, short of the 5 that turn a page; of 20 pixels, 6
        // count.
        Drag(new Vector2(-swipe, 0));
        Assert.Equal(page, pager.CurrentPageIndex);
    }

    private static IEnumerable<int> Shown(GridScroller<Label> grid) =>
        grid.Scroll.Content.GetAllInChildren<Label>().Select(cell => int.Parse(cell.Text));

    private GridScroller<Label> Grid()
    {
        Show(
            Lists.Grid(
                out var grid,
                () => new RectNode().Add<Label>(),
                100,
                100,
                gap: 0,
                "UICommonTips/Title",
                pullToLoad: true
            )
        );
        return grid;
    }

    private void Show(RectNode list)
    {
        list.Sized(300, 400).SetParent(UiLayers.Common);
        Step();
    }

    private void Fill(Label cell, int index)
    {
        cell.Text = index.ToString();
        fills++;
    }

    /// <summary>
    /// Presses at the middle in frame 0, moves a tenth of the travel in each of the next ten
    /// frames, then releases at the end point in one more.
    /// </summary>
    private void Drag(Vector2 travel)
    {
        const int Frames = 10;
        for (var frame = 0; frame <= Frames + 1; frame++)
        {
            Runtime.Controls.SetPointer(Middle + travel * Math.Min(frame, Frames) / Frames, frame <= Frames);
            Step();
        }
    }
}
