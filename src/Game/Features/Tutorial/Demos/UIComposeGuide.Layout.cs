using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

public sealed partial class UIComposeGuide
{
    private Button Close = null!,
        Ok = null!;
    private RectNode Xiaobing1 = null!,
        Xiaobing2 = null!,
        Xiaobing3 = null!,
        Oval = null!,
        LvUp = null!,
        Finger = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "UIComposeGuide/Title",
            out Close,
            DemoStage.Create(
                "guide_deck",
                originY: 130,
                Kit.Stack(Kit.Rays(520)).Astride(Anchor.Center, 195, -140).As(out Oval),
                Soldier(1, 280).Astride(Anchor.Center, 195, -165).As(out Xiaobing2),
                Soldier(1, 280).Astride(Anchor.Center, -195, -165).As(out Xiaobing1),
                Soldier(2, 340).Astride(Anchor.Center, 195, -95).As(out Xiaobing3),
                Kit.Stack(Kit.Text("UIComposeGuide/LevelUp", TextStyles.Title))
                    .Astride(Anchor.Center, 195, 90)
                    .As(out LvUp),
                Kit.Icon("guide_finger", 200).Astride(Anchor.Center, -40, -360).As(out Finger)
            ),
            Kit.Text("UIComposeGuide/Tips"),
            Kit.Button(ButtonStyle.Main, "UIGuide/GotIt", out Ok)
        );

    private static RectNode Soldier(int level, float height) =>
        Kit.Stack(Kit.Picture("long_soldier_head1001", height))
            .With(
                Kit.Stack(Kit.Icon("icon_star_blue", 96), Kit.Literal($"{level}", TextStyles.Heading))
                    .Astride(Anchor.BottomRight, -16, 32)
            );
}
