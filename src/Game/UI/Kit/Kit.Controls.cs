/*
 * Builds the controls that a user switches, drags, types into or reads a value from. The factories
 * for single controls return the node to place and hand back the component to drive through an out
 * parameter. The component goes onto its node first, and only then does As fetch it and pass on
 * the name, taken by default from the caller's own argument. Tabs, switches and checkboxes all
 * pass through Toggling, and tabs become one group in Exclusive. Meters and sliders are a Bar with
 * a Slider component that drives its fill.
 */
using System.Runtime.CompilerServices;

namespace RacketRoad.Game.UI;

// Tabs, switches, bars and fields.
public static partial class Kit
{
    private const float TabHeight = 96;
    private const float BarHeight = 48;
    private const float BarRim = 5;

    /// <summary>A row of tabs of equal width, the first of them selected.</summary>
    public static RectNode Tabs(params IEnumerable<RectNode> tabs) => Row(gap: 8, tabs).Exclusive();

    /// <summary>Makes all toggles in a piece one group, with the first of them on.</summary>
    public static RectNode Exclusive(this RectNode node)
    {
        // Inactive toggles are included, so a tab that is hidden while the panel is built still
        // joins the group.
        var group = node.Add<ToggleGroup>();
        node.GetAllInChildren<Toggle>(includeInactive: true).ForEach(toggle => toggle.Group = group);
        // The first toggle goes on without notifying, so the caller has to show the first tab's
        // content itself. A piece without toggles is left as it is.
        group.Toggles.FirstOrDefault()?.SetWithoutNotify(true);
        return node;
    }

    public static RectNode Tab(
        string key,
        out Toggle toggle,
        string? icon = null,
        [CallerArgumentExpression(nameof(toggle))] string name = ""
    ) => TabFace(key, icon, out var mark).Toggling(out toggle, mark, name: name);

    /// <summary>A tab that is a plain button; code shows <paramref name="mark"/> on the selected one.</summary>
    public static RectNode TabButton(
        string key,
        out Button button,
        out RectNode mark,
        string? icon = null,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => TabFace(key, icon, out mark).Tappable(out button, name);

    /// <summary>Makes any piece a toggle that shows one of its nodes while on, and perhaps another while off.</summary>
    public static RectNode Toggling(
        this RectNode node,
        out Toggle toggle,
        RectNode onMark,
        RectNode? offMark = null,
        [CallerArgumentExpression(nameof(toggle))] string name = ""
    )
    {
        // The toggle has to be on the node before As looks it up.
        node.Add(new Toggle { OnMark = onMark, OffMark = offMark });
        return node.As(out toggle, name);
    }

    public static RectNode Switch(out Toggle toggle, [CallerArgumentExpression(nameof(toggle))] string name = "")
    {
        // Both positions are complete pictures, stacked in one place; the toggle shows one and
        // hides the other, so the knob jumps from side to side and does not slide.
        var (off, on) = (Position(Sprites.SwitchOff, Anchor.Left), Position(Sprites.SwitchOn, Anchor.Right));
        return Stack(off, on).Toggling(out toggle, on, off, name);

        static RectNode Position(string track, Vector2 side) =>
            Picture(track, 76).With(Icon(Sprites.Knob, 76).At(side));
    }

    public static RectNode Checkbox(
        string key,
        out Toggle toggle,
        [CallerArgumentExpression(nameof(toggle))] string name = ""
    )
    {
        // The tick is a child of the box and not of the row, so the caption stays put when it
        // comes and goes. The toggle sits on the row, which makes the caption part of it.
        var tick = Icon(Sprites.IconTick, 72).At(Anchor.Center, 6, 6);
        return Row(Icon(Sprites.Checkbox, 64).With(tick), Text(key)).FitWidth().Toggling(out toggle, tick, name: name);
    }

    /// <summary>A progress bar, as wide as its parent; set the fill's <c>FillAmount</c>.</summary>
    public static RectNode Bar(
        out Image fill,
        BarColor color = BarColor.Green,
        [CallerArgumentExpression(nameof(fill))] string name = ""
    )
    {
        // The rim is left free on each side, so a track 48 high holds a fill 38 high. The name
        // goes to this inner node, not to the track that is returned.
        var inner = Plate($"bar_{color}").Stretched(BarRim).As(out fill, name);
        (fill.FillMode, fill.FillAmount) = (FillMode.Stretch, 0);
        return Plate(Sprites.BarTrack).FillWidth().Tall(BarHeight).AtLeast(width: 240).With(inner);
    }

    /// <summary>A progress bar with a text on it.</summary>
    public static RectNode Bar(
        out Image fill,
        out Label text,
        BarColor color = BarColor.Green,
        [CallerArgumentExpression(nameof(fill))] string name = "",
        [CallerArgumentExpression(nameof(text))] string textName = ""
    ) => Bar(out fill, color, name).With(Text(out text, TextStyles.Small, textName).Stretched(new Insets(12, 0)));

    /// <summary>A progress bar that takes a value between bounds, and no taps.</summary>
    public static RectNode Meter(
        out Slider meter,
        BarColor color = BarColor.Green,
        [CallerArgumentExpression(nameof(meter))] string name = ""
    )
    {
        // The fill gets a fixed name because the caller's name belongs to the bar, which carries
        // the Slider.
        var bar = Bar(out var fill, color, "Fill");
        bar.Add(new Slider { Fill = fill, Interactable = false });
        bar.CatchesPointer = false;
        return bar.As(out meter, name);
    }

    public static RectNode Slider(out Slider slider, [CallerArgumentExpression(nameof(slider))] string name = "")
    {
        // The knob is 76 high on a bar of 48 and sticks out by 14 above and below, so it catches
        // the pointer itself.
        var knob = Icon(Sprites.Knob, 76).Astride(Anchor.Left).Change(node => node.CatchesPointer = true);
        var bar = Bar(out var fill, BarColor.Gold, "Fill").With(knob);
        bar.Add(new Slider { Fill = fill, Handle = knob });
        // The padding makes room for the half of the knob that hangs over an end of the bar. The
        // slider sits on the bar, inside the returned row, so hiding the slider's own node leaves
        // the row's padding in place.
        return Row(bar.As(out slider, name)).Padded(Margin, DefaultGap);
    }

    /// <summary>A disc that fills clockwise, such as a cool-down's shadow; set its <c>FillAmount</c>.</summary>
    public static RectNode Dial(
        out Image fill,
        float size,
        string sprite = Sprites.Circle,
        [CallerArgumentExpression(nameof(fill))] string name = ""
    )
    {
        var dial = Icon(sprite, out fill, size, name);
        // Unlike Bar, this sets no starting amount; the caller does that.
        fill.FillMode = FillMode.Clockwise;
        return dial;
    }

    /// <summary>A number between a minus and a plus.</summary>
    public static RectNode Stepper(out Button minus, out Label value, out Button plus) =>
        Row(
                IconButton(Sprites.IconMinus, out minus, size: 88, name: "BtnMinus"),
                Row(Text(out value, TextStyles.Heading, "Value")).On(Surface.Inset, 8).Sized(220, 80),
                IconButton(Sprites.IconPlus, out plus, size: 88, name: "BtnPlus")
            )
            .FitWidth();

    /// <summary>A text field, as wide as its parent.</summary>
    public static RectNode Field(
        string placeholderKey,
        out TextInput input,
        int limit = 0,
        int lines = 1,
        [CallerArgumentExpression(nameof(input))] string name = ""
    )
    {
        // Several lines start at the top; a single one is centred vertically.
        var (margin, align) = (new Insets(28, 24, 28, 16), lines > 1 ? Anchor.TopLeft : Anchor.Left);
        var caret = new RectNode("Caret").Sized(4, 44);
        caret.Add(new Image { Sprite = Sprite.White, Color = UiColors.Text });
        var text = Text(out var label, TextStyles.Body with { Wrap = lines > 1, MinSize = 20 }, "Text");
        var hint = Text(placeholderKey, out var placeholder, TextStyles.Note with { Size = 34 }, "Placeholder");

        // One line gives a height of 96 and three give 184. The margins take 40 of that, and
        // clipping cuts off text that runs past the edge.
        var field = Plate(Sprites.Field).FillWidth().Tall(52 + 44 * lines).Clipped();
        // Hint and text share margin and alignment, so typing starts where the hint stood. The
        // caret is the text's child and is placed relative to it.
        field.With(hint.Stretched(margin).Aligned(align), text.Stretched(margin).Aligned(align).With(caret));
        field.Add(new SurfaceShade(isLight: true));
        field.Add(new TextInput(label, placeholder, caret) { CharacterLimit = limit });
        return field.As(out input, name);
    }

    private static RectNode TabFace(string key, string? icon, out RectNode mark)
    {
        // The mark starts hidden, so no tab looks selected until its toggle or the caller's code
        // shows the mark.
        mark = Plate(Sprites.TabOn).Stretched().Hidden();
        var caption = Text(key, TextStyles.Number);
        // The mark comes first so that it lies behind the icon and caption. The unselected face is
        // the tab's own image, which the mark covers, so no separate mark for the off state is
        // needed.
        var tab = Row(gap: 8, icon is null ? [mark, caption] : [mark, Icon(icon, 56), caption]);
        tab.Add(new Image { SpriteName = Sprites.TabOff });
        return tab.Tall(TabHeight).Padded(new Insets(20, 0, 20, 10));
    }
}
