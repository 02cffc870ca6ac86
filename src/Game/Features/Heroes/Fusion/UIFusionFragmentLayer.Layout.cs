using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed partial class UIFusionFragmentLayer
{
    private Button BtnClose = null!,
        BtnInfo = null!,
        BtnFusion = null!;
    private RectNode PanelFactionNum = null!,
        PanelSelect = null!,
        TextSelect = null!,
        TextEmpty = null!,
        EffectMelting = null!;
    private ScrollView ContentSoldier = null!;
    private Label TextFusion = null!,
        TextFusionCount = null!;
    private Image ImageFusion = null!;
    private RectNode[] effectBgs = [];

    protected override Node Layout() =>
        Kit.Page(
                "UIFusionFragmentLayer/Title",
                out BtnClose,
                Kit.Row().As(out PanelFactionNum),
                Kit.Box(Kit.PageContentWidth, 400)
                    .With(
                        Kit.Column(
                                0,
                                Kit.Icon(out ImageFusion, 260).Bobbing(),
                                Kit.Text(out TextFusionCount, TextStyles.Title)
                            )
                            .Wide(400)
                            .Astride(Anchor.Center),
                        Kit.Burst(900).Hidden().As(out EffectMelting).Astride(Anchor.Center),
                        Kit.InfoButton(out BtnInfo).At(Anchor.TopRight, -16, -16)
                    ),
                Kit.Panel(
                        Surface.Card,
                        Kit.Text("UIFusionFragmentLayer/Select").As(out TextSelect),
                        Kit.Row().As(out PanelSelect)
                    )
                    .Tall(250),
                Kit.Box(
                    Kit.PageContentWidth,
                    160,
                    Kit.PriceButton(ButtonStyle.Main, "UIFusion/Fuse", "ItemIcon_Gems", out BtnFusion, out TextFusion)
                ),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Empty("UIFusionFragmentLayer/Empty").As(out TextEmpty),
                        Kit.ScrollGrid(out ContentSoldier, 5, FusionCards.HeadSize, FusionCards.HeadSize)
                    )
                    .FillHeight()
            )
            .WithGlow(height: 276, out effectBgs);
}
