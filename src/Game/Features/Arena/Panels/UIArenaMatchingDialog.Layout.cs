/*
 * Lays out the VS screen and plays its entrance. Layout stacks a dimmed backdrop, the two name
 * panels with the emblem between them, the status text and the cancel button. OnShow fills in the
 * names and then calls PlayAnim, which moves the pieces to their starting places before tweening
 * them to rest, so the entrance can replay on each showing.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed partial class UIArenaMatchingDialog
{
    /// <summary>
    /// Distance each side travels: the player's panel starts at X -600, the opponent's at 600, and
    /// both end at 0.
    /// </summary>
    private const float SlideIn = 600;
    /// <summary>
    /// Length of each of the two steps, so the entrance takes 0.7 seconds and ends within the 1.5
    /// seconds of the first stage.
    /// </summary>
    private const float EnterSeconds = 0.35f;
    private const float SideWidth = 760;

    private Button cancelBtn = null!,
        panel_back = null!;
    private Label tips = null!,
        TextSelf = null!,
        TextEnemy = null!;
    /// <summary>
    /// BannerAnimation wraps both rays and emblem, so the landing scales a different node from the
    /// picture that pulses.
    /// </summary>
    private RectNode BannerAnimation = null!,
        SideSelf = null!,
        SideEnemy = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out panel_back),
            Kit.Picture(Sprites.ArenaVsBackdrop, height: Screen.Height).Stretched(),
            Kit.Column(
                    gap: 48,
                    Kit.Panel(Surface.Blue, Kit.Text(out TextSelf, TextStyles.Heading))
                        .Wide(SideWidth)
                        .As(out SideSelf),
                    Kit.Stack(Kit.Rays(620, UiColors.Amber), Kit.Picture(Sprites.ArenaVs, height: 300).Pulsing())
                        .As(out BannerAnimation),
                    Kit.Panel(Surface.Red, Kit.Text(out TextEnemy, TextStyles.Heading))
                        .Wide(SideWidth)
                        .As(out SideEnemy),
                    Kit.Text(out tips, TextStyles.Title).FitWidth(SideWidth),
                    // Cancel goes when the fight is fetched; its place is kept, so that the VS column stays put.
                    Kit.Box(
                        SideWidth,
                        Kit.ButtonHeight,
                        Kit.Button(ButtonStyle.Neutral, Texts.UIArena.Cancel, out cancelBtn)
                    )
                )
                .Named("Root")
        );

    /// <summary>The two sides slide in once, then the emblem lands and keeps pulsing.</summary>
    private void PlayAnim()
    {
        // Only X is replaced, which keeps the height the column gave each panel.
        SideSelf.LocalPosition = SideSelf.LocalPosition with { X = -SlideIn };
        SideEnemy.LocalPosition = SideEnemy.LocalPosition with { X = SlideIn };
        BannerAnimation.LocalScale = Vector3.Zero;
        // Join runs the second slide alongside the first; the last Append waits for both. OutBack
        // carries the emblem slightly past full size before it settles at 1.
        Tween
            .Sequence(this)
            .Append(SideSelf.TweenLocalMoveX(0, EnterSeconds))
            .Join(SideEnemy.TweenLocalMoveX(0, EnterSeconds))
            .Append(BannerAnimation.TweenScale(1, EnterSeconds).SetEase(Ease.OutBack));
    }
}
