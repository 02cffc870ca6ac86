/*
 * Lays out the home page and fills the control fields that the rest of the class wires and
 * updates. Layout creates the side columns, the girl's speech bubble, the box slot and the pass as
 * widgets of their own, then places them in one overlay with the strip of stages and the page's
 * own buttons. The strip's items exist before that, from a field initialiser, and get their stage
 * numbers later from OnInitLevelProgress.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

public sealed partial class UIMainMap
{
    /// <summary>
    /// Offsets from a top anchor are negative and run downwards; those from a bottom anchor are
    /// positive. Both side columns start here, below the strip at -452.
    /// </summary>
    private const float ColumnsTop = -580;
    private const float BottomRow = Kit.TabBarHeight + 48;

    /// <summary>
    /// The index is the place in the strip: OnInitLevelProgress gives item 0 the first stage of the
    /// block and item 9 the last.
    /// </summary>
    private readonly UIMainLevelItem[] points =
    [
        .. Enumerable.Range(0, StripLength).Select(_ => UIMainLevelItem.Create()),
    ];
    private Button BtnSetting = null!,
        BtnTask = null!,
        BtnSafeBox = null!,
        BtnMap = null!;
    private Label TxtMailTips = null!,
        TxtTaskTips = null!,
        TextProgress = null!,
        TextArea = null!,
        TextStage = null!;
    private Image ImgMap = null!,
        SliderStage = null!;
    /// <summary>
    /// Keeps the root of the page's controls, so that a change of camera view can hide or show them
    /// together.
    /// </summary>
    private RectNode Controls = null!;
    private GirlTips GirlTips = null!;

    public Button BtnBattle { get; private set; } = null!;

    public ItemBoxSlot BtnBoxSlot { get; private set; } = null!;

    /// <summary>The season's pass, at the top left.</summary>
    public UIMainBattlePass PassWidget { get; private set; } = null!;

    protected override Node Layout()
    {
        var (left, right) = (UIMainLeftBtn.Create(), UIMainRightBtn.Create());
        // The name is both the field and its type; Create is the type's static method, so the
        // field may still be null here.
        GirlTips = GirlTips.Create();
        BtnBoxSlot = ItemBoxSlot.Create();
        PassWidget = UIMainBattlePass.Create();
        // The first child is a bare tap area for the safe in the 3D yard. Its place at the centre
        // is provisional, since LateUpdate moves it over the model.
        Controls = Kit.Overlay(
            Kit.Box(280, 300).Astride(Anchor.Center).Tappable(out BtnSafeBox),
            AreaBanner().At(Anchor.Top, y: -Kit.TopBarHeight - 16),
            Kit.IconButton(Sprites.IconGear, out BtnSetting)
                .With(Kit.Badge(out TxtMailTips))
                .At(Anchor.TopRight, -Kit.Margin, -Kit.TopBarHeight - 32),
            PassWidget.Node.At(Anchor.TopLeft, 16, -Kit.TopBarHeight - 24),
            Kit.Row(gap: 0, points.Select(point => point.Node))
                .On(Surface.Glass, new Insets(16, 4))
                .Wide(Kit.PageContentWidth)
                .At(Anchor.Top, y: -452)
                .Named("ContentStage"),
            left.Node.At(Anchor.TopLeft, 16, ColumnsTop),
            right.Node.At(Anchor.TopRight, -16, ColumnsTop),
            GirlTips.Node,
            Kit.FeatureButton(Sprites.UnlockTask, Texts.UIMainMap.Quests, out BtnTask, size: 152)
                .With(Kit.Badge(out TxtTaskTips))
                .At(Anchor.BottomLeft, 56, BottomRow),
            BtnBoxSlot.Node.Named(nameof(BtnBoxSlot)).At(Anchor.BottomRight, -48, BottomRow),
            Kit.Button(
                    ButtonStyle.Main,
                    out var battle,
                    Kit.Column(
                        gap: 0,
                        Kit.Text(Texts.UIMainMap.Battle, TextStyles.Launch),
                        Kit.Text(out TextStage, TextStyles.Number)
                    ),
                    nameof(BtnBattle)
                )
                .Sized(480, 208)
                .At(Anchor.Bottom, y: BottomRow)
        );
        // A property cannot be passed as an out argument, hence the detour through a local.
        BtnBattle = battle;
        return Controls;
    }

    private RectNode AreaBanner() =>
        Kit.Box(
                680,
                200,
                Kit.Picture(out ImgMap, 680, 200).Astride(Anchor.Center),
                Kit.Text(out TextArea, TextStyles.Title).FitWidth(620).Astride(Anchor.Center, y: 32),
                Kit.Bar(out SliderStage, out TextProgress, BarColor.Gold).Wide(480).At(Anchor.Bottom, y: 24)
            )
            .Tappable(out BtnMap);
}
