using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Engine.Widgets.Layouts;

namespace RacketRoad.Game.UI;

/// <summary>Adjustments that chain onto any piece of the kit. Each returns the piece.</summary>
public static class Placement
{
    /// <summary>
    /// Hands out the node, or a component of it or of a node below it, and names that node after the variable,
    /// unless it has a name and this is no button. Tests and scripts find widgets by these names.
    /// </summary>
    public static RectNode As<T>(
        this RectNode node,
        out T widget,
        [CallerArgumentExpression(nameof(widget))] string name = ""
    )
        where T : class
    {
        widget =
            node as T
            ?? node.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{name}: {node.Name} has no {typeof(T).Name}.");

        var owner = (widget as Component)?.Node ?? node;
        var variable = name[(name.LastIndexOfAny([' ', '.']) + 1)..];
        if (variable != "_" && (widget is Pressable || owner.Get<NamedByLayout>() is null))
            owner.GetOrAdd<NamedByLayout>().Node.Name = variable;
        return node;
    }

    public static RectNode Named(this RectNode node, string name)
    {
        node.GetOrAdd<NamedByLayout>().Node.Name = name;
        return node;
    }

    /// <summary>Adds children. A scroll view takes them into its content, except those that float.</summary>
    public static RectNode With(this RectNode node, params IEnumerable<RectNode> children)
    {
        foreach (var child in children)
            child.SetParent(!child.Floats && node.Get<ScrollView>() is { } view ? view.Content : node);
        return node;
    }

    /// <summary>Pins the piece's own <paramref name="anchor"/> point to its parent's, then shifts it (y up). It floats.</summary>
    public static RectNode At(this RectNode node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Pin(anchor, anchor, x, y);

    /// <summary>Like <see cref="At"/>, but pins the piece's centre: for what straddles an edge or a corner.</summary>
    public static RectNode Astride(this RectNode node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Pin(anchor, Anchor.Center, x, y);

    /// <summary>Covers the parent but for a margin. It floats.</summary>
    public static RectNode Stretched(this RectNode node, Insets margin = default)
    {
        node.Stretch(margin);
        return node;
    }

    public static RectNode Sized(this RectNode node, float width, float height) => node.Wide(width).Tall(height);

    public static RectNode Wide(this RectNode node, float width) => node.Change(_ => node.Width = width);

    public static RectNode Tall(this RectNode node, float height) => node.Change(_ => node.Height = height);

    /// <summary>As wide as its content, up to a limit beyond which its text wraps or shrinks.</summary>
    public static RectNode FitWidth(this RectNode node, float max = float.PositiveInfinity) =>
        node.Change(_ => (node.WidthSizing, node.MaxSize) = (Sizing.Fit, node.MaxSize with { X = max }));

    public static RectNode FitHeight(this RectNode node) => node.Change(_ => node.HeightSizing = Sizing.Fit);

    public static RectNode FillWidth(this RectNode node) => node.Change(_ => node.WidthSizing = Sizing.Fill);

    public static RectNode FillHeight(this RectNode node) => node.Change(_ => node.HeightSizing = Sizing.Fill);

    public static RectNode AtLeast(this RectNode node, float width = 0, float height = 0) =>
        node.Change(_ => node.MinSize = new Vector2(width, height));

    public static RectNode Padded(this RectNode node, Insets padding) =>
        node.Change(_ => node.Group().Padding = padding);

    public static RectNode Padded(this RectNode node, float horizontal, float vertical) =>
        node.Padded(new Insets(horizontal, vertical));

    /// <summary>Gathers a text, or a container's children and their texts, at one of <see cref="Anchor"/>.</summary>
    public static RectNode Aligned(this RectNode node, Vector2 anchor)
    {
        if (node.Get<Label>() is not { } label)
            return node.Change(_ => AlignGroup(node.Group(), anchor));

        label.Align = anchor;
        return node is { WidthSizing: Sizing.Fit, Floats: false } ? node.FillWidth() : node;
    }

    /// <summary>Puts a surface behind the piece, which then keeps taps from what lies below.</summary>
    public static RectNode On(this RectNode node, Surface surface, Insets? padding = null)
    {
        node.Add(new Image { SpriteName = surface.SpriteName() });
        node.Add(new SurfaceShade(surface.IsLight()));
        node.CatchesPointer = true;
        if (node.Get<LayoutGroup>() is not null || node.Get<ScrollView>() is not null)
            node.Padded(padding ?? Kit.PaddingOf(surface));
        return node;
    }

    /// <summary>Colours a picture or a text, with one of <see cref="UiColors"/>.</summary>
    public static RectNode Tinted(this RectNode node, Color color) =>
        node.Change(_ => node.GetInChildren<Graphic>()!.Color = color);

    /// <summary>Lets a text obey the tags b, i, color and size.</summary>
    public static RectNode Rich(this RectNode node) => node.Change(_ => node.GetInChildren<Label>()!.RichText = true);

    /// <summary>Makes any piece a button.</summary>
    public static RectNode Tappable(
        this RectNode node,
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        node.Add<Button>();
        node.CatchesPointer = true;
        return node.As(out button, name);
    }

    public static RectNode Hidden(this RectNode node) => node.Change(_ => node.SetActive(false));

    /// <summary>Hides whatever of its children lies outside it.</summary>
    public static RectNode Clipped(this RectNode node) => node.Change(_ => node.Clips = true);

    /// <summary>Lets taps through the piece and all in it.</summary>
    public static RectNode Untouchable(this RectNode node) => node.Change(_ => node.IgnoresPointer = true);

    /// <summary>Turns it anticlockwise.</summary>
    public static RectNode Turned(this RectNode node, float degrees) =>
        node.Change(_ => node.LocalEulerAngles = new Vector3(0, 0, degrees));

    public static RectNode Scaled(this RectNode node, float scale) =>
        node.Change(_ => node.LocalScale = new Vector3(scale));

    public static RectNode Pulsing(this RectNode node) => node.Change(_ => node.Add(new Fidget { Pulse = 0.06f }));

    public static RectNode Bobbing(this RectNode node, float height = 16) =>
        node.Change(_ => node.Add(new Fidget { Bob = height }));

    public static RectNode Spinning(this RectNode node, float degreesPerSecond = 24) =>
        node.Change(_ => node.Add(new Fidget { Spin = degreesPerSecond }));

    /// <summary>Anything else, without leaving the expression.</summary>
    public static RectNode Change(this RectNode node, Action<RectNode> change)
    {
        change(node);
        return node;
    }

    private static RectNode Pin(this RectNode node, Vector2 anchor, Vector2 pivot, float x, float y)
    {
        if (node.WidthSizing == Sizing.Fill && node.Get<ILayoutContent>() is not null)
            node.WidthSizing = Sizing.Fit;
        if (node.HeightSizing == Sizing.Fill)
            node.HeightSizing = Sizing.Fit;
        (node.Floats, node.Pivot) = (true, pivot);
        node.SetAnchor(anchor);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    private static LayoutGroup Group(this RectNode node) =>
        (node.Get<ScrollView>()?.Content ?? node).Require<LayoutGroup>();

    /// <summary>A column passes its side on to its texts, and to the bare rows and columns in it that are still centred.</summary>
    private static void AlignGroup(LayoutGroup group, Vector2 anchor)
    {
        group.Align = anchor;
        if (group is not LinearLayout { Direction: Axis.Vertical })
            return;

        foreach (var child in group.Node.Children.OfType<RectNode>().Where(child => !child.Floats))
        {
            if (child.Get<Label>() is { Align.X: 0.5f } label)
                label.Align = label.Align with { X = anchor.X };
            else if (child.Get<Image>() is null && child.Get<LinearLayout>() is { Align.X: 0.5f } inner)
                AlignGroup(inner, inner.Align with { X = anchor.X });
        }
    }

    private sealed class NamedByLayout : Component;
}
