/*
 * Plays one timed sequence over the whole screen: the box appears at 1 second, hovers until 2.3,
 * flies until 3.1, rests until 3.5, and then the panel closes itself. The caller learns of the
 * appearance through started and of the end through ended.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>Flies a box that was won on the road to the home map's box button.</summary>
public sealed class UIBoxAcquire : UIPanel
{
    private const float AppearAt = 1;
    private const float HoverTime = 1.3f;
    private const float FlightTime = 0.8f;
    private const float RestTime = 0.4f;

    private RectNode Box = null!,
        Shield = null!;
    private Image ImgBox = null!;

    /// <summary>Places are world positions of the interface.</summary>
    public void ShowBoxAnim(StageType type, Vector3 from, Vector3 to, Action started, Action ended)
    {
        // While a guide is active the full-screen overlay takes the pointer, so taps do not reach
        // what lies beneath.
        Shield.CatchesPointer = GameMain.Instance.CheckHaveGuide();
        ImgBox.SpriteName = (type == StageType.HeroBox ? BoxKind.Capo : BoxKind.Troop).Sprite;
        Box.SetActive(false);
        Box.Position = from;
        // Insert places the growth at 1 second, alongside the hover; it ends at 1.4, well before
        // the flight shrinks the box from 2.3 on. At the end the caller's action runs before
        // CloseSelf.
        Tween
            .Sequence(this)
            .AppendInterval(AppearAt)
            .AppendCallback(() => Box.SetActive(true))
            .AppendCallback(started)
            .AppendInterval(HoverTime)
            .Append(Box.TweenMove(to, FlightTime).SetEase(Ease.InOutQuad))
            .Join(Box.TweenScale(0.7f, FlightTime))
            .AppendInterval(RestTime)
            .AppendCallback(ended + CloseSelf)
            .Insert(AppearAt, Box.TweenScale(1.3f, RestTime).SetEase(Ease.OutBack));
    }

    protected override void OnHide() => Tween.KillAll(this);

    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Box(200, 200, Kit.Rays(420), Kit.Burst(420), Kit.Icon(out ImgBox, 200))
                    .Untouchable()
                    .Hidden()
                    .As(out Box)
            )
            .As(out Shield);
}
