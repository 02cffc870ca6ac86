/*
 * Builds the card that replays a medal gain: title and pass bar near the top of the screen, a
 * claim tag at its corner and a level-up banner at its lower edge. The other half fills the bar
 * through Draw and shows the banner only when the replay ends on a higher level than it began.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class UIMainBattlePassEffect
{
    private PassBar bar = null!;
    /// <summary>
    /// Draw sets ReceiveMark from the level on the bar, so the tag can appear as the replay jumps
    /// to the new level.
    /// </summary>
    private RectNode Card = null!,
        ReceiveMark = null!,
        LevelUp = null!;
    private Label TextLevelUp = null!;

    protected override Node Layout()
    {
        bar = PassBar.Create(560);
        return Kit.Overlay(
            Kit.Column(
                    gap: 8,
                    Kit.Row(
                        gap: 8,
                        Kit.Icon(Sprites.ItemIconBattlePass, 72),
                        Kit.Text(Texts.UiBattlePass.Title, TextStyles.Heading)
                    ),
                    bar.Node
                )
                .On(Surface.Navy, new Insets(24, 16))
                .With(
                    Kit.Tag(Texts.UiBattlePass.Claim, UiColors.Green)
                        .Pulsing()
                        .Astride(Anchor.TopRight, -40, 0)
                        .As(out ReceiveMark),
                    Kit.Stack(Kit.Rays(420, UiColors.Gold), Kit.Text(out TextLevelUp, TextStyles.Title).FitWidth(600))
                        .Astride(Anchor.Bottom, y: -60)
                        .Untouchable()
                        .Hidden()
                        .As(out LevelUp)
                )
                .Untouchable()
                .At(Anchor.Top, y: -Kit.TopBarHeight - 140)
                .As(out Card)
        );
    }
}
