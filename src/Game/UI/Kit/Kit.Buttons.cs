using System.Runtime.CompilerServices;

namespace RacketRoad.Game.UI;

// Buttons. A button's caption is its Label, and its face is its Image.
public static partial class Kit
{
    /// <summary>The height of a full-size button.</summary>
    public const float ButtonHeight = 120;
    private const float CompactHeight = 96;
    private const float ButtonIconSize = 60;
    private const float RoundSize = 104;

    /// <param name="icon">A sprite before the caption.</param>
    public static RectNode Button(
        ButtonStyle style,
        string key,
        out Button button,
        string? icon = null,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        var caption = Text(key, TextStyles.Heading);
        return Face(style, icon is null ? [caption] : [Icon(icon, ButtonIconSize), caption]).Tappable(out button, name);
    }

    /// <summary>A button with anything on it, such as an amount.</summary>
    public static RectNode Button(
        ButtonStyle style,
        out Button button,
        RectNode content,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => Face(style, [content]).Tappable(out button, name);

    /// <summary>A caption over a price. The currency's icon is the price's sibling.</summary>
    public static RectNode PriceButton(
        ButtonStyle style,
        string key,
        string icon,
        out Button button,
        out Label price,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Button(
                style,
                out button,
                Column(gap: -4, Text(key, TextStyles.Number), Amount(icon, out price, 48, "Price")),
                name
            )
            .Tall(152);

    /// <summary>A button that plays an advertisement.</summary>
    public static RectNode AdButton(
        string key,
        out Button button,
        ButtonStyle style = ButtonStyle.Neutral,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => Button(style, key, out button, Sprites.IconAd, name);

    /// <summary>A round button with an icon.</summary>
    public static RectNode IconButton(
        string icon,
        out Button button,
        ButtonStyle style = ButtonStyle.Neutral,
        float size = RoundSize,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Icon($"round_{style}", size)
            .With(Icon(icon, size * 0.56f).At(Anchor.Center, y: size * 0.035f))
            .Tappable(out button, name);

    /// <summary>A large picture over its caption: the way into a feature.</summary>
    public static RectNode FeatureButton(
        string icon,
        string key,
        out Button button,
        float size = 136,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Box(
                size,
                size + 24,
                Icon(icon, size).At(Anchor.Top),
                Text(key, TextStyles.Small).FitWidth(size + 32).At(Anchor.Bottom)
            )
            .Tappable(out button, name);

    public static RectNode CloseButton(
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => IconButton(Sprites.IconClose, out button, ButtonStyle.Danger, RoundSize, name);

    public static RectNode BackButton(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(Sprites.IconBack, out button, ButtonStyle.Neutral, RoundSize, name);

    public static RectNode InfoButton(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(Sprites.IconInfo, out button, ButtonStyle.Neutral, 72, name);

    /// <summary>Makes a captioned button small enough for a list row or a card.</summary>
    public static RectNode Compact(this RectNode button)
    {
        foreach (var label in button.GetAllInChildren<Label>())
            label.FontSize = Math.Min(label.FontSize, 34);
        return button.Tall(CompactHeight).AtLeast(width: 200).Padded(new Insets(24, 2, 24, 20));
    }

    /// <summary>Repaints a captioned button.</summary>
    public static void Restyle(this Button button, ButtonStyle style) => button.Image!.SpriteName = $"button_{style}";

    private static RectNode Face(ButtonStyle style, RectNode[] content)
    {
        var face = Row(gap: 12, content)
            .FitWidth()
            .Tall(ButtonHeight)
            .AtLeast(width: 320)
            .Padded(new Insets(36, 2, 36, 20));
        face.Add(new Image { SpriteName = $"button_{style}" });
        return face;
    }
}
