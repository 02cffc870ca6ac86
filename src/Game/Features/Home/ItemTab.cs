using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>One cell of the tab bar, and the page that it stands for.</summary>
/// <param name="unselectedWidth">The cell's width while another is selected.</param>
public sealed class ItemTab(HomeTab tab, float unselectedWidth) : Widget
{
    /// <summary>How much wider the selected cell is than the others.</summary>
    private const float SelectedGrowth = 50;

    private RectNode icon = null!;

    public HomeTabId Tab => tab.Tab;

    public Type Page => tab.Page;

    public Entrance? Entrance => tab.Entrance;

    /// <summary>What the feature that owns the page registered for its tab.</summary>
    public HomeTab Registered => tab;

    public Toggle Toggle { get; private set; } = null!;

    public RectNode RedPoint { get; private set; } = null!;

    /// <summary>The cells of a bar of these tabs, which share the screen's width with one of them selected.</summary>
    public static ItemTab[] Bar(IList<HomeTab> tabs)
    {
        var width = (Screen.Width - SelectedGrowth) / Math.Max(1, tabs.Count);
        return [.. tabs.Select(tab => Create(tab, width))];
    }

    private static ItemTab Create(HomeTab tab, float unselectedWidth)
    {
        var cell = new ItemTab(tab, unselectedWidth);
        var selected = Kit.Stack().On(Surface.Blue).Stretched(new Insets(4, -16, 4, -24));
        var root = Kit.Box(
                unselectedWidth,
                Kit.TabBarHeight,
                selected,
                cell.icon = Kit.Icon(tab.Icon, 120).With(Kit.RedDot(out var dot).Hidden()),
                Kit.Text(tab.Tab.Caption, TextStyles.Small).FitWidth(unselectedWidth - 16).Astride(Anchor.Bottom, y: 36)
            )
            .Toggling(out var toggle, selected, name: $"{tab.Tab}");
        (cell.Toggle, cell.RedPoint, toggle.ShowsState) = (toggle, dot, false);
        root.Add(cell).ChangeTab(isSelected: false);
        return cell;
    }

    public void ChangeTab(bool isSelected)
    {
        Node.Width = isSelected ? unselectedWidth + SelectedGrowth : unselectedWidth;
        icon.Astride(Anchor.Center, y: isSelected ? 48 : 20).Scaled(isSelected ? 1.3f : 1);
        (Node.Parent as RectNode)?.RebuildLayout();
    }
}
