/*
 * Pins the arithmetic of anchors, rows, grids, dialogs and columns with exact rectangles. Each
 * test builds a small tree, lets Show lay it out, changes something and reads the result. Parents
 * are mostly anchored at the bottom left, so that screen coordinates can be worked out by hand,
 * with y growing upwards.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Engine.Widgets;

public sealed class LayoutTests : WidgetFixture
{
    [Fact]
    public void Anchored_children_follow_their_parent_and_can_move_house_without_moving_on_screen()
    {
        var corner = Kit.Box(100, 50).At(Anchor.TopRight, -10, -20);
        var inner = Kit.Box(0, 0).Stretched(new Insets(10, 20, 30, 40));
        var parent = Show(Kit.Box(400, 400, corner, inner).At(Anchor.BottomLeft));

        parent.Size = new Vector2(600, 800);

        // The right edge is 600 - 10 and the top edge 800 - 20, which puts the 100 by 50 box at
        // (490, 730). The insets read left, top, right, bottom: 600 - 10 - 30 = 560 wide and 800 -
        // 20 - 40 = 740 high.
        Assert.Equal(new Rect(490, 730, 100, 50), corner.ScreenRect);
        Assert.Equal(new Rect(10, 40, 560, 740), inner.ScreenRect);

        corner.SetParent(UiRoot.Instance.Node, keepWorld: true);
        Assert.Equal(new Rect(490, 730, 100, 50), corner.ScreenRect);
    }

    [Fact]
    public void A_row_shares_its_spare_width_and_gives_none_to_hidden_or_floating_children()
    {
        RectNode[] children =
        [
            Kit.Box(100, 40),
            Kit.Box(500, 500).Hidden(),
            Kit.Box(500, 500).At(Anchor.Top),
            Kit.Spacer(),
            Kit.Spacer(),
        ];

        var row = Show(Kit.Row(gap: 10, children).Padded(20).At(Anchor.BottomLeft).Wide(560));

        // Inside the padding 520 is left; the box takes 100 and two gaps 20, so each spacer gets
        // 200. The 500-high children must not raise the height above 40 + 2 * 20.
        Assert.Equal(80, row.Height);
        Assert.Equal(new Rect(130, 20, 200, 40), children[3].ScreenRect);
        Assert.Equal(new Rect(340, 20, 200, 40), children[4].ScreenRect);
    }

    [Fact]
    public void A_grid_wraps_into_rows_and_grows_with_them()
    {
        var grid = Show(Kit.Grid(3, 100, 50, Enumerable.Range(0, 7).Select(_ => Kit.Box(1, 1))).At(Anchor.BottomLeft));

        // Seven cells in threes make three rows, with gaps of 16: 3 * 100 + 2 * 16 = 332 and 3 *
        // 50 + 2 * 16 = 182.
        Assert.Equal(new Vector2(332, 182), grid.Size);
        Assert.Equal(new Rect(116, 66, 100, 50), ((RectNode)grid[4]).ScreenRect);
    }

    [Fact]
    public void A_dialog_is_as_tall_as_its_wrapped_text_as_soon_as_it_is_rebuilt()
    {
        Show(Kit.Dialog("Kit/Title", Kit.Text(out var label)).As(out PanelFrame frame));
        var (emptyHeight, lineHeight) = (frame.Root.Height, label.Node.Height);

        label.Text = string.Join(' ', Enumerable.Repeat("racket", 20));
        // No step follows, so this call alone must carry the new height from the label up to the
        // frame.
        label.Node.RebuildLayout();

        Assert.Equal(Kit.DialogContentWidth, label.Node.Width);
        Assert.Equal(emptyHeight + 2 * lineHeight, frame.Root.Height, tolerance: 3);
    }

    [Fact]
    public void A_laid_out_child_stays_where_an_animation_puts_it_until_its_place_changes()
    {
        var (first, second) = (Kit.Box(100, 100), Kit.Box(100, 100));
        Show(Kit.Column(gap: 0, first, second));

        second.AnchoredPosition += new Vector2(0, 30);
        Step(2);
        // The column puts the second box's centre at -150, and the animation's 30 must survive two
        // layouts. Hiding the first box changes the slot, which takes it to -50.
        Assert.Equal(-120, second.AnchoredPosition.Y);

        first.SetActive(false);
        Step();
        Assert.Equal(-50, second.AnchoredPosition.Y);
    }
}
