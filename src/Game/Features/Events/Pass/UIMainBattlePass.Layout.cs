/*
 * Builds the home-map widget as a column: two faces stacked in one spot with the pass bar below.
 * The other half shows one face at a time, PanelBattlePass normally and ReceiveMark while a reward
 * waits, and opens the pass screen from either face or from the bar.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class UIMainBattlePass
{
    private Button PanelBattlePass = null!,
        ReceiveMark = null!,
        BtnBar = null!;
    private PassBar bar = null!;
    /// <summary>
    /// Both show only until the season data is ready: the spinner over the icon, the dashes in the
    /// bar's place.
    /// </summary>
    private RectNode LoadingMark = null!,
        Waiting = null!;

    private RectNode Layout()
    {
        bar = PassBar.Create(Width, badgeSize: 56);
        return Kit.Column(
                gap: 4,
                Kit.Stack(
                    Kit.Icon(Sprites.ItemIconBattlePass, 104)
                        .With(Kit.Spinner(80, -100).At(Anchor.Center).As(out LoadingMark))
                        .Tappable(out PanelBattlePass),
                    Kit.Stack(
                            Kit.Glow(220, UiColors.Gold).Pulsing(),
                            Kit.Icon(Sprites.ItemIconBattlePass, 104).Bobbing(8),
                            Kit.Tag(Texts.UiBattlePass.Claim, UiColors.Green).Pulsing().At(Anchor.Bottom, y: -16)
                        )
                        .Tappable(out ReceiveMark)
                ),
                Kit.Stack(bar.Node, Kit.Literal("----", TextStyles.Small).As(out Waiting)).Tappable(out BtnBar)
            )
            .On(Surface.Navy, new Insets(8, 8));
    }
}
