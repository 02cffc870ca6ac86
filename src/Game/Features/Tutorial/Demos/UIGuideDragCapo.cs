/*
 * Plays an endless demonstration of a hero dragged from the bag to a seat. One looping sequence
 * moves the finger to the bag, taps, carries the hero's picture to the seat and shows him seated.
 * ShowSeated switches between the states before and after the drag, and runs once at the start and
 * again on each loop.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

/// <summary>Shows how a hero is dragged from the bag onto a seat of the convoy.</summary>
public sealed class UIGuideDragCapo : UIPanel
{
    public const string Flag = "guide_drag_capo";

    /// <summary>
    /// Both points count from the actors' origin, which Layout puts 110 above the picture's centre:
    /// the bag lies at -326 + 110 = -216 from the centre, the seat at 70 + 110 = 180.
    /// </summary>
    private static readonly Vector3 InBag = new(-136, -326, 0);
    private static readonly Vector3 OnSeat = new(-6, 70, 0);

    private Button Close = null!,
        CloseBtn = null!;
    private Puppet FingerSkeleton = null!;
    /// <summary>
    /// People is the picture that travels with the finger, ImgHead the icon in the bag and ImgHead2
    /// the hero on his seat.
    /// </summary>
    private RectNode People = null!,
        ImgHead = null!,
        ImgHead2 = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIGuideDragCapo.Title,
            out Close,
            DemoStage.Create(
                Sprites.GuideSeat,
                originY: 110,
                Kit.Stack(Kit.Icon(Sprites.QualityFrame2, 150), Kit.Icon("hero_head10001", 130).As(out ImgHead))
                    .Astride(Anchor.Center, InBag.X, InBag.Y),
                Kit.Stack(Kit.Rays(320), Kit.Picture("long_hero_head10001", 240))
                    .Astride(Anchor.Center, OnSeat.X, OnSeat.Y)
                    .As(out ImgHead2),
                Kit.Picture("long_hero_head10001", 240).Astride(Anchor.Center, InBag.X, InBag.Y).As(out People),
                GuideFinger.Create(out FingerSkeleton)
            ),
            Kit.Text(Texts.UIGuideDragCapo.Tips),
            Kit.Button(ButtonStyle.Main, Texts.UIGuide.GotIt, out CloseBtn)
        );

    protected override void OnInit()
    {
        Close.Clicked += Finish;
        CloseBtn.Clicked += Finish;
        ShowSeated(false);
        FingerSkeleton.Play(GuideFinger.Idle);
        // One round takes 0.7 + 0.5 + 1 + 1.5 = 3.7 seconds, apart from the delay. The pause of
        // 0.5 after the tap leaves room for the tap clip, which lasts 0.45.
        Tween
            .Sequence(this)
            .Append(FingerSkeleton.Node.TweenLocalMove(InBag, 0.7f))
            .AppendCallback(() => FingerSkeleton.Play(GuideFinger.SingleTap))
            .AppendInterval(0.5f)
            .AppendCallback(() => People.SetActive(true))
            .Append(FingerSkeleton.Node.TweenLocalMove(OnSeat, 1))
            .Join(People.TweenLocalMove(OnSeat, 1))
            .AppendCallback(() => ShowSeated(true))
            .AppendInterval(1.5f)
            .SetDelay(0.8f)
            .SetLoops(Tween.Forever)
            .OnLoop(() => ShowSeated(false));
        Guide.Report("ui_drag_capo_guide");
    }

    private void ShowSeated(bool seated)
    {
        // Hidden in both states, since the travelling picture shows only during the drag, when the
        // sequence turns it on.
        People.SetActive(false);
        FingerSkeleton.Node.SetActive(!seated);
        // Only the head leaves the bag; its quality frame stays as an empty slot.
        ImgHead.SetActive(!seated);
        ImgHead2.SetActive(seated);
    }

    private void Finish()
    {
        Guide.MarkDone(Flag);
        CloseSelf();
    }
}
