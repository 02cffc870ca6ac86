using System.Runtime.CompilerServices;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Widgets.Layouts;

namespace RacketRoad.Game.UI;

// The roots of panels. Each covers the screen; content that floats is placed on the dialog's frame or the page's body.
public static partial class Kit
{
    /// <summary>The width that a dialog leaves for its content.</summary>
    public const float DialogContentWidth = DialogWidth - 2 * DialogInset;

    /// <summary>The width that a page leaves for its content.</summary>
    public const float PageContentWidth = Screen.Width - 2 * Margin;

    private const float DialogWidth = 960;
    private const float DialogInset = 56;
    private const float HeaderHeight = 320;
    private const float SectionGap = 24;

    /// <summary>A column in a frame on a dimmed screen. <see cref="PanelFrame"/> reaches its parts.</summary>
    public static RectNode Dialog(string titleKey, out Button close, params IEnumerable<RectNode> content) =>
        DialogOf(Ribbon(titleKey), [.. content, CornerClose(out close)]);

    /// <summary>A dialog whose title is set by code.</summary>
    public static RectNode Dialog(out Label title, out Button close, params IEnumerable<RectNode> content) =>
        DialogOf(Ribbon(out title, "Title"), [.. content, CornerClose(out close)]);

    /// <summary>A dialog that only its own buttons close.</summary>
    public static RectNode Dialog(string titleKey, params IEnumerable<RectNode> content) =>
        DialogOf(Ribbon(titleKey), content);

    /// <summary>A full page under an illustrated header, with a back button. <see cref="PanelFrame"/> reaches its parts.</summary>
    public static RectNode Page(string titleKey, out Button back, params IEnumerable<RectNode> content) =>
        PageOf(titleKey, Margin, content).With(BackButton(out back, "BtnClose").At(Anchor.TopLeft, Margin, -168));

    /// <summary>A page of the home screen: it has no back button and leaves room for the tabs.</summary>
    public static RectNode TabPage(string titleKey, params IEnumerable<RectNode> content) =>
        PageOf(titleKey, TabBarHeight + DefaultGap, content);

    /// <summary>A centred column straight on a dimmed screen: a prize, a result.</summary>
    public static RectNode Modal(out Button backdrop, params IEnumerable<RectNode> content) =>
        Overlay(
            Dim(out backdrop, "Backdrop"),
            Column(gap: Margin, content).Wide(PageContentWidth).FitHeight().Named("Root")
        );

    /// <summary>A see-through screen, for what lies over the world. Place its children with <c>At</c>.</summary>
    public static RectNode Overlay(params IEnumerable<RectNode> children) =>
        new RectNode(nameof(Overlay)).Sized(Screen.Width, Screen.Height).FillWidth().FillHeight().With(children);

    /// <summary>Darkens and blocks all behind it.</summary>
    public static RectNode Dim(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        TapArea(out button, name).Change(node => node.Add(new Image { Sprite = Sprite.White, Color = UiColors.Dim }));

    /// <summary>An invisible button that covers its parent.</summary>
    public static RectNode TapArea(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        new RectNode().Stretched().Change(node => node.Add(new Button { ShowsState = false })).As(out button, name);

    /// <summary>The pinstriped cloth behind a page. It covers its parent and blocks all behind it.</summary>
    public static RectNode Backdrop() => Plate(Sprites.Backdrop).Stretched().Change(node => node.CatchesPointer = true);

    private static RectNode CornerClose(out Button close) =>
        CloseButton(out close, "BtnClose").Astride(Anchor.TopRight, -24, -24);

    private static RectNode DialogOf(RectNode ribbon, IEnumerable<RectNode> content)
    {
        var frame = Column(SectionGap, content.Append(ribbon.Astride(Anchor.Top, y: -12)))
            .Wide(DialogWidth)
            .FitHeight()
            .Padded(new Insets(DialogInset, 96, DialogInset, 76))
            .Named("Root");
        frame.Add(new Image { SpriteName = Sprites.Dialog });
        frame.Add(new SurfaceShade(isLight: true));
        frame.Add<PopIn>();
        frame.CatchesPointer = true;

        var dialog = Overlay(Dim(out var backdrop, "Backdrop"), frame);
        dialog.Add(new PanelFrame(frame, ribbon.GetInChildren<Label>()!) { Backdrop = backdrop });
        return dialog;
    }

    private static RectNode PageOf(string titleKey, float bottomMargin, IEnumerable<RectNode> content)
    {
        var header = Picture(Sprites.PageHeader, out var art, HeaderHeight, "Header").At(Anchor.Top);
        var title = Text(titleKey, out var label, TextStyles.PageTitle, "Title")
            .FitWidth(720)
            .Astride(Anchor.Top, y: -220);
        var body = Column(SectionGap, content)
            .Stretched(new Insets(Margin, HeaderHeight + SectionGap, Margin, bottomMargin))
            .Named("Root");
        body.Require<LayoutGroup>().Align = Anchor.Top;
        art.Fit = ImageFit.Cover;

        var page = Overlay(Backdrop(), header, title, body);
        page.Add(new PanelFrame(body, label) { Header = art });
        return page;
    }
}
