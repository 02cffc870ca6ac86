using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>One cell of the tab bar, and the page that it stands for.</summary>
public sealed class ItemTab(HomeTab tab) : Widget
{
    private const float SelectedWidth = 256;
    private const float UnselectedWidth = 206;

    private RectNode icon = null!;

    public HomeTabId Tab => tab.Tab;

    public Type? Page => tab.Page;

    public Entrance? Entrance => tab.Entrance;

    /// <summary>What the feature that owns the page registered for its tab.</summary>
    public HomeTab Registered => tab;

    public Toggle Toggle { get; private set; } = null!;

    public RectNode RedPoint { get; private set; } = null!;

    public static ItemTab Create(HomeTab tab)
    {
        var cell = new ItemTab(tab);
        var selected = Kit.Stack().On(Surface.Blue).Stretched(new Insets(4, -16, 4, -24));
        var root = Kit.Box(
                UnselectedWidth,
                Kit.TabBarHeight,
                selected,
                cell.icon = Kit.Icon(tab.Icon, 120).With(Kit.RedDot(out var dot).Hidden()),
                Kit.Text($"UIMainTab/{tab.Tab}", TextStyles.Small)
                    .FitWidth(UnselectedWidth - 16)
                    .Astride(Anchor.Bottom, y: 36)
            )
            .Toggling(out var toggle, selected, name: $"{tab.Tab}");
        (cell.Toggle, cell.RedPoint, toggle.ShowsState) = (toggle, dot, false);
        root.Add(cell).ChangeTab(isSelected: false);
        return cell;
    }

    public void ChangeTab(bool isSelected)
    {
        Node.Width = isSelected ? SelectedWidth : UnselectedWidth;
        icon.Astride(Anchor.Center, y: isSelected ? 48 : 20).Scaled(isSelected ? 1.3f : 1);
        (Node.Parent as RectNode)?.RebuildLayout();
    }
}
