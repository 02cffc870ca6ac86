/*
 * Hosts two fusion panels, UIFusionLayer and UIFusionFragmentLayer, as pages of one horizontal
 * pager. Layout makes one empty screen-sized box for each panel type, and OnShow opens the panels
 * and puts each into its box. Page changes come back through MarkPage, which redraws the marks at
 * the top. The hosted panels are opened and closed by type along with this layer, so OnHide has to
 * match OnShow.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed record UIMainFusionLayerData : IOpenData<UIMainFusionLayer>
{
    public FusionPage PageIndex { get; init; }
}

/// <summary>The two fusion pages side by side, a swipe apart.</summary>
public sealed class UIMainFusionLayer : UIPanel<UIMainFusionLayerData>
{
    /// <summary>
    /// The order is a contract: Zip pairs entry i with box i, and OnShow scrolls to the numeric
    /// value of FusionPage plus 1, so both must agree.
    /// </summary>
    private static readonly Type[] PagePanels = [typeof(UIFusionLayer), typeof(UIFusionFragmentLayer)];

    private Button BtnClose = null!;
    private ScrollPageView ScrollView = null!;
    private RectNode PageIndexGroup = null!;
    private List<RectNode> pages = [];

    protected override Node Layout()
    {
        // Filled before the overlay is built, because the pager takes these boxes as its content;
        // OnShow and MarkPage use the same list later.
        pages = [.. PagePanels.Select(_ => Kit.Box(Screen.Width, Screen.Height))];
        return Kit.Overlay(
            Kit.Backdrop(),
            Lists.Pager(out ScrollView, content => new ScrollPageView(content), pages).Stretched(),
            Kit.Row().Sized(200, 32).As(out PageIndexGroup).At(Anchor.Top, y: -280),
            Kit.BackButton(out BtnClose).At(Anchor.TopLeft, Kit.Margin, -168)
        );
    }

    protected override void OnShow()
    {
        // The setter also refreshes the fusion red dot and saves, even when the flag was already
        // true.
        GameDataMgr.Instance.FusionData.IsFirstUnlock = true;
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        foreach (var (type, page) in PagePanels.Zip(pages))
            Panels.OpenPanel(type, opened: panel => Host(panel, page));

        // The pager counts its leading spacer as a page.
        ScrollView.OnPageChanged = page => MarkPage(Math.Clamp(page - 1, 0, pages.Count - 1));
        ScrollView.PageTo((int)Data.PageIndex + 1);
    }

    protected override void OnHide()
    {
        foreach (var type in PagePanels)
            Panels.ClosePanel(type);
    }

    private static void Host(UIPanel panel, RectNode page)
    {
        // The close button is found by node name, so a hosted panel must call its own BtnClose
        // too; without a match nothing is hidden.
        page.With(panel.Node.Stretched());
        panel
            .Node.GetAllInChildren<Button>()
            .Find(button => button.Node.Name == nameof(BtnClose))
            ?.Node.SetActive(false);
    }

    private void MarkPage(int shown) =>
        PageIndexGroup.Hold(
            pages.Select(
                (_, page) => Kit.Shape(Sprites.Rounded, page == shown ? UiColors.Gold : UiColors.Ink).Sized(56, 24)
            )
        );
}
