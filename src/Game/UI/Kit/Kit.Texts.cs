using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Typography;

namespace RacketRoad.Game.UI;

// Texts, and the small pieces that are mostly text. A key is a text key, and follows the language.
public static partial class Kit
{
    /// <summary>The text of a key, in <see cref="TextStyles.Body"/> unless told otherwise.</summary>
    public static RectNode Text(string key, TextStyle? style = null) => Text(key, out _, style);

    /// <inheritdoc cref="Text(string, TextStyle)"/>
    public static RectNode Text(
        string key,
        out Label label,
        TextStyle? style = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
    {
        var node = Text(out label, style, name);
        label.Bind(key);
        return node;
    }

    /// <summary>A text that code fills in.</summary>
    public static RectNode Text(
        out Label label,
        TextStyle? style = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    )
    {
        var node = new RectNode(nameof(Text)).FitWidth().FitHeight();
        var added = node.Add(new Label { Style = style ?? TextStyles.Body });
        if (added.Style.Outline == 0)
            node.Add(new SurfaceInk(added));
        return node.As(out label, name);
    }

    /// <summary>A text that is the same in every language, such as a number.</summary>
    public static RectNode Literal(string text, TextStyle? style = null)
    {
        var node = Text(out _, style);
        node.Require<Label>().Text = text;
        return node;
    }

    /// <summary>A section's name between two rules.</summary>
    public static RectNode Heading(string key) => Row(Divider(), Text(key, TextStyles.Strong), Divider());

    public static RectNode Divider() => Plate(Sprites.Divider).FillWidth().Tall(5).Tinted(UiColors.Sand);

    private const string RibbonSprite = Sprites.Ribbon;

    /// <summary>A title on a red ribbon.</summary>
    public static RectNode Ribbon(string key) => RibbonAround(Text(key, TextStyles.Title).Named("Title"));

    public static RectNode Ribbon(out Label label, [CallerArgumentExpression(nameof(label))] string name = "") =>
        RibbonAround(Text(out label, TextStyles.Title, name));

    /// <summary>Whether the node is the ribbon behind a title.</summary>
    public static bool IsRibbon(RectNode node) => node.Get<Image>() is { SpriteName: RibbonSprite };

    /// <summary>A number beside its icon.</summary>
    public static RectNode Amount(
        string icon,
        out Label amount,
        float size = 64,
        [CallerArgumentExpression(nameof(amount))] string name = ""
    ) => Row(gap: 8, Icon(icon, size), AmountText(out amount, size, name)).FitWidth();

    /// <summary>A number beside an icon that code chooses.</summary>
    public static RectNode Amount(
        out Image icon,
        out Label amount,
        float size = 64,
        [CallerArgumentExpression(nameof(amount))] string name = ""
    ) => Row(gap: 8, Icon(out icon, size, "Icon"), AmountText(out amount, size, name)).FitWidth();

    /// <summary>A balance or a timer in a dark pill, its icon over the left end.</summary>
    public static RectNode Chip(
        string icon,
        out Label amount,
        float width = 240,
        [CallerArgumentExpression(nameof(amount))] string name = ""
    ) =>
        Plate(Sprites.Chip)
            .Sized(width, 64)
            .With(
                Icon(icon, 80).Named("Icon").Astride(Anchor.Left, 24, 2),
                Text(out amount, TextStyles.Number, name).Stretched(new Insets(68, 0, 20, 2))
            );

    /// <summary>A chip that is a button, with a plus on its right end.</summary>
    public static RectNode Chip(
        string icon,
        out Label amount,
        out Button more,
        float width = 280,
        [CallerArgumentExpression(nameof(amount))] string name = "",
        [CallerArgumentExpression(nameof(more))] string buttonName = ""
    )
    {
        var plus = Icon(Sprites.RoundConfirm, 64).With(Icon(Sprites.IconPlus, 38).At(Anchor.Center, y: 2));
        var chip = Chip(icon, out amount, width, name).With(plus.Named("Plus").Astride(Anchor.Right, -26, -1));
        amount.Node.Stretch(new Insets(68, 0, 62, 2));
        return chip.Tappable(out more, buttonName);
    }

    /// <summary>An icon and a name on the left, a value on the right.</summary>
    public static RectNode Stat(
        string icon,
        string key,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) => Row(Icon(icon, 56), Text(key).Aligned(Anchor.Left), Text(out value, TextStyles.Strong, name));

    /// <summary>A word on a coloured plate: "New", "-50%". Red unless told otherwise.</summary>
    public static RectNode Tag(string key, Color? color = null) => TagAround(Text(key, TextStyles.Small), color);

    public static RectNode Tag(
        out Label label,
        Color? color = null,
        [CallerArgumentExpression(nameof(label))] string name = ""
    ) => TagAround(Text(out label, TextStyles.Small, name), color);

    /// <summary>A red dot on its parent's top right corner, hidden until code shows it.</summary>
    public static RectNode RedDot(out RectNode dot, [CallerArgumentExpression(nameof(dot))] string name = "") =>
        Icon(Sprites.Dot, 44).Astride(Anchor.TopRight, -12, -12).Pulsing().Hidden().As(out dot, name);

    /// <summary>A count in a red pill on its parent's top right corner.</summary>
    public static RectNode Badge(out Label count, [CallerArgumentExpression(nameof(count))] string name = "") =>
        Row(Text(out count, TextStyles.Small, name))
            .Change(node => node.Add(new Image { SpriteName = Sprites.Dot }))
            .Astride(Anchor.TopRight, -12, -12)
            .Tall(52)
            .AtLeast(width: 52)
            .Padded(new Insets(12, 0, 12, 2));

    /// <summary>A speech bubble around a text. Its tail, the child "Tail", points down or up.</summary>
    public static RectNode Tip(
        out Label text,
        float maxWidth = 640,
        bool pointsUp = false,
        [CallerArgumentExpression(nameof(text))] string name = ""
    ) => Tip(Text(out text, TextStyles.Body, name), maxWidth, pointsUp);

    /// <summary>A speech bubble around anything.</summary>
    public static RectNode Tip(RectNode content, float maxWidth = 640, bool pointsUp = false)
    {
        var tail = Picture(Sprites.TipTail, 36).Named("Tail");
        var bubble = Column(
            content,
            pointsUp ? tail.Turned(180).Astride(Anchor.Top, y: 8) : tail.Astride(Anchor.Bottom)
        );
        bubble.Add(new Image { SpriteName = Sprites.Tip });
        bubble.Add(new SurfaceShade(isLight: true));
        return bubble.FitWidth(maxWidth).AtLeast(width: 120).Padded(new Insets(Margin, 24, Margin, Margin));
    }

    private static RectNode AmountText(out Label amount, float iconSize, string name) =>
        Text(out amount, TextStyles.Number with { Size = Math.Max(30, MathF.Round(iconSize * 0.66f)) }, name);

    private static RectNode RibbonAround(RectNode title)
    {
        var ribbon = Row(title).FitWidth(780).Tall(130).AtLeast(width: 640).Padded(new Insets(92, 4, 92, 40));
        ribbon.Add(new Image { SpriteName = RibbonSprite });
        return ribbon;
    }

    private static RectNode TagAround(RectNode text, Color? color)
    {
        var tag = Row(text).FitWidth().Tall(56).Padded(new Insets(18, 0, 18, 6));
        tag.Add(new Image { SpriteName = Sprites.Tag, Color = color ?? UiColors.Red });
        return tag;
    }
}
