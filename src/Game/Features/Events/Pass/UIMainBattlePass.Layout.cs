using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class UIMainBattlePass
{
    private Button PanelBattlePass = null!,
        ReceiveMark = null!,
        BtnBar = null!;
    private PassBar bar = null!;
    private RectNode LoadingMark = null!,
        Waiting = null!;

    private RectNode Layout()
    {
        bar = PassBar.Create(Width - 140, badgeSize: 80);
        return Kit.Row(
                gap: 8,
                Kit.Stack(
                    Kit.Icon(Sprites.ItemIconBattlePass, 96)
                        .With(Kit.Spinner(72, -100).At(Anchor.Center).As(out LoadingMark))
                        .Tappable(out PanelBattlePass),
                    Kit.Stack(
                            Kit.Glow(200, UiColors.Gold).Pulsing(),
                            Kit.Icon(Sprites.ItemIconBattlePass, 96).Bobbing(8),
                            Kit.Tag(Texts.UiBattlePass.Claim, UiColors.Green).Pulsing().At(Anchor.Bottom, y: -12)
                        )
                        .Tappable(out ReceiveMark)
                ),
                Kit.Column(
                        gap: 4,
                        Kit.Text(Texts.UiBattlePass.Title, TextStyles.Small).FitWidth(Width - 140),
                        Kit.Stack(bar.Node, Kit.Literal("----", TextStyles.Small).As(out Waiting))
                    )
                    .Tappable(out BtnBar)
            )
            .On(Surface.Navy, new Insets(12, 8));
    }
}
