using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Layouts;

namespace RacketRoad.Game.UI;

/// <summary>
/// The pieces that every panel is made of. Each returns a detached node; an <c>out</c> argument hands out its widget
/// and names it. See <see cref="Placement"/> for sizes and places. This file holds the containers.
/// </summary>
public static partial class Kit
{
    public const float Margin = 32;
    public const float DefaultGap = 16;

    /// <summary>What the currency bar covers at the top of the screen.</summary>
    public const float TopBarHeight = 128;

    /// <summary>What the home tabs cover at the bottom of the screen.</summary>
    public const float TabBarHeight = 200;

    /// <summary>The height of a scroll view that has no room to fill, as in a dialog.</summary>
    internal const float ListHeight = 760;

    /// <summary>As wide as its parent and as tall as its children; it fills the height too if one of them does.</summary>
    public static RectNode Column(float gap, params IEnumerable<RectNode> children) =>
        Container(nameof(Column), new LinearLayout { Direction = Axis.Vertical, Gap = gap }, children)
            .GrowWithChildren();

    /// <inheritdoc cref="Column(float, IEnumerable{RectNode})"/>
    public static RectNode Column(params IEnumerable<RectNode> children) => Column(DefaultGap, children);

    /// <summary>As wide as its parent and as tall as its tallest child.</summary>
    public static RectNode Row(float gap, params IEnumerable<RectNode> children) =>
        Container(nameof(Row), new LinearLayout { Direction = Axis.Horizontal, Gap = gap }, children);

    /// <inheritdoc cref="Row(float, IEnumerable{RectNode})"/>
    public static RectNode Row(params IEnumerable<RectNode> children) => Row(DefaultGap, children);

    public static RectNode Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<RectNode> cells) =>
        Container(nameof(Grid), GridOf(columns, cellWidth, cellHeight, DefaultGap), cells);

    /// <summary>Children on top of one another, the last in front; as large as the largest that does not float.</summary>
    public static RectNode Stack(params IEnumerable<RectNode> children)
    {
        var stack = Container(nameof(Stack), new StackLayout(), children).GrowWithChildren();
        return stack.Members().Any(child => child.WidthSizing == Sizing.Fill) ? stack : stack.FitWidth();
    }

    /// <summary>A bare area of a fixed size. Its children stay where they are put: centred, unless placed.</summary>
    public static RectNode Box(float width, float height, params IEnumerable<RectNode> children) =>
        new RectNode(nameof(Box)).Sized(width, height).With(children);

    /// <summary>A column on a surface.</summary>
    public static RectNode Panel(Surface surface, params IEnumerable<RectNode> children) =>
        Column(children).On(surface);

    /// <summary>A row on a card. A column in it takes the spare width.</summary>
    public static RectNode ListRow(params IEnumerable<RectNode> children) => ListRow(Surface.Card, children);

    /// <inheritdoc cref="ListRow(IEnumerable{RectNode})"/>
    public static RectNode ListRow(Surface surface, params IEnumerable<RectNode> children) =>
        Row(gap: 24, children).On(surface).AtLeast(height: 136);

    /// <summary>Takes all the spare room of a row or a column.</summary>
    public static RectNode Spacer() => new RectNode(nameof(Spacer)).FillWidth().FillHeight();

    public static RectNode Gap(float length) => Box(length, length);

    /// <summary>A list that scrolls up and down. Fill it with <c>With</c>, or add rows to the view's content later.</summary>
    public static RectNode ScrollColumn(
        out ScrollView view,
        float gap = DefaultGap,
        [CallerArgumentExpression(nameof(view))] string name = ""
    ) => VerticalScroll(Column(gap)).As(out view, name);

    /// <summary>
    /// Makes a list of <see cref="ScrollColumn"/> as tall as its rows, between <paramref name="least"/> and
    /// <paramref name="most"/>; rows beyond the most scroll.
    /// </summary>
    public static void FitRows(this ScrollView view, float least, float most)
    {
        view.Content.RebuildLayout();
        view.Node.Tall(Math.Clamp(view.Content.Size.Y, least, most));
    }

    public static RectNode ScrollGrid(
        out ScrollView view,
        int columns,
        float cellWidth,
        float cellHeight,
        float gap = DefaultGap,
        [CallerArgumentExpression(nameof(view))] string name = ""
    ) => VerticalScroll(Container(nameof(Grid), GridOf(columns, cellWidth, cellHeight, gap), [])).As(out view, name);

    /// <summary>A strip that scrolls sideways.</summary>
    public static RectNode ScrollRow(
        out ScrollView view,
        float height,
        float gap = DefaultGap,
        [CallerArgumentExpression(nameof(view))] string name = ""
    )
    {
        var node = new RectNode().FillWidth().Tall(height);
        node.Add(
            new ScrollView(Row(gap).FitWidth().FillHeight().Named("Content")) { Horizontal = true, Vertical = false }
        );
        return node.As(out view, name);
    }

    internal static Insets PaddingOf(Surface surface) =>
        surface switch
        {
            Surface.Glass => new Insets(24, 12),
            Surface.Well or Surface.Inset => 20,
            Surface.Bar => new Insets(Margin, 20),
            _ => new Insets(24, 20, 24, 32),
        };

    private static RectNode VerticalScroll(RectNode content)
    {
        var node = new RectNode().FillWidth().FillHeight().AtLeast(height: ListHeight);
        node.Add(new ScrollView(content.Aligned(Anchor.Top).Named("Content")));
        return node;
    }

    private static GridLayout GridOf(int columns, float cellWidth, float cellHeight, float gap) =>
        new()
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(gap),
        };

    private static RectNode Container(string name, LayoutGroup layout, IEnumerable<RectNode> children)
    {
        var node = new RectNode(name).FillWidth().FitHeight();
        node.Add(layout);
        return node.With(children);
    }

    private static IEnumerable<RectNode> Members(this RectNode node) =>
        node.Children.OfType<RectNode>().Where(child => !child.Floats);

    private static RectNode GrowWithChildren(this RectNode node) =>
        node.Members().Any(child => child.HeightSizing == Sizing.Fill) ? node.FillHeight() : node;
}
