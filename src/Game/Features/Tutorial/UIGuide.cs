using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>The tutorial finger: points at a step's target, passes a tap on to it and writes the step's flag.</summary>
public sealed partial class UIGuide : UIPanel
{
    private const float LoopDelay = 0.3f;
    private const float SingleTapPause = 0.6f;
    private const float DoubleTapPause = 1.2f;
    private const float RoundPause = 1;
    private const float HideCheckInterval = 0.1f;
    private const float HideCheckSeconds = 3;

    private Action? closeAction;
    private Action? cancelAction;
    private Sequence? fingerLoop;
    private RectNode? target;
    private bool isBlocking = true;

    /// <summary>The step whose flag completing writes.</summary>
    public int GuideIndex { get; set; }

    /// <summary>Where the finger is on the screen.</summary>
    public Vector2 FingerPoint => UiRoot.WorldToScreen(Finger.Node.Position);

    /// <summary>Whether a step keeps the overlay first among its siblings.</summary>
    public bool SetLayer { get; set; } = true;

    public void GuideInit(GuideStep step)
    {
        closeAction += step.CloseCallback;
        cancelAction += step.CancelEvent;
        GuideIndex = (int)step.Number;
        CoverTarget(step);
        StartFinger(step);
        Btn.Node.CatchesPointer = Btn.Enabled = Btn.Interactable = !step.BtnInteractable || step.Interactable;
        Bg.Node.CatchesPointer = isBlocking = step.Interactable;
        Tips.SetActive(step.Tips != "");
        Tips.LocalPosition = new Vector3(0, step.TipsPos, 0);
        TipsText.Text = step.Tips;
        if (SetLayer)
            StartRoutine(Guide.Insist(Node.SetAsFirstSibling));
        Guide.Report($"{GuideIndex}");
        if (Guide.IsOff)
            CloseSelf();
    }

    /// <summary>Brings the finger over from the middle of the screen, and only then begins the step.</summary>
    public void GlideTo(GuideStep step)
    {
        const float Seconds = 1;
        GuideIndex = (int)step.Number;
        Bg.Node.CatchesPointer = isBlocking = step.Interactable;
        CoverTarget(step);
        Tips.SetActive(false);
        Finger.Node.TweenMove(step.InitPos.WithZ(0), Seconds).OnComplete(() => GuideInit(step));
    }

    /// <summary>A point of the overlay's own space in the world.</summary>
    public Vector2 ScreenToWorldPos(Vector2 rectPosition) => Guide.GetWorldPos(Node, rectPosition);

    /// <summary>Completes the step.</summary>
    public void InvokeCloseAction() => closeAction?.Invoke();

    /// <summary>Completes the step as one that the player stepped around.</summary>
    public void OnCloseGuide()
    {
        InvokeCloseAction();
        cancelAction?.Invoke();
    }

    /// <summary>Completes the step if that panel goes away within the next three seconds.</summary>
    public void StartCheck(UIPanel watched) => StartRoutine(CheckIsHide(watched));

    public void ShowNewCapo(Vector2 intPos, float endY) => GuideBadge.Bob(NewCapo, intPos, endY);

    protected override void OnInit() =>
        closeAction = () =>
        {
            Guide.MarkDone($"guide_{GuideIndex}");
            CloseSelf();
        };

    protected override void LateUpdate()
    {
        // The target may still be sliding or popping into place.
        if (target is { ActiveInHierarchy: true })
            Cover(target);
        // A target that was scrolled away cannot be tapped, and blocking the rest would trap the player.
        Bg.Node.CatchesPointer = isBlocking && (target is null || Screen.Bounds.Contains(Btn.Node.ScreenRect.Center));
    }

    protected override void OnHide()
    {
        Panels.ClosePanel<UIGuideDialog>();
        NewCapo.SetActive(false);
        if (!Tips.IsInside(Node))
            Tips.Destroy();
    }

    private void CoverTarget(GuideStep step)
    {
        target = step.FingerToggle?.Node ?? step.BtnTrans ?? step.FingerBtn?.Node;
        if (target is not null)
            Cover(target);
        if (step is { BtnPos: { } position, FingerToggle: null })
            (Btn.Node.Position, target) = (position.WithZ(0), null);
        Highlight.SetActive(target is not null);

        Btn.ClearListeners();
        Btn.Clicked += () =>
        {
            InvokeCloseAction();
            step.BtnClickEvent?.Invoke();
            // A button hidden since the pointer came up, say by turning the page, is not pressed.
            if (step.FingerBtn.Exists() && step.FingerBtn.Node.ActiveInHierarchy)
                step.FingerBtn.Click();
            if (step.FingerToggle.Exists())
                step.FingerToggle.IsOn = true;
        };
    }

    private void Cover(RectNode widget)
    {
        var place = widget.ScreenRect;
        (Btn.Node.Size, Btn.Node.Position) = (place.Size, UiRoot.ScreenToWorld(place.Center));
    }

    private void StartFinger(GuideStep step)
    {
        var hand = Finger.Node;
        hand.Position = step.InitPos.WithZ(0);
        hand.LocalScale = new Vector3(step.Reverse ? -1 : 1, 1, 1);
        hand.LocalEulerAngles = new Vector3(0, 0, step.InitAngle);
        Finger.Play(GuideFinger.Idle);

        fingerLoop?.Kill();
        fingerLoop = Tween.Sequence(this).SetUnscaled().SetDelay(LoopDelay).SetLoops(Tween.Forever);
        for (var visit = 0; visit < 2; visit++)
        {
            fingerLoop
                .Append(hand.TweenMove(step.EndPos.WithZ(0), step.Time))
                .AppendCallback(() => Finger.Play(step.DoubleClick ? GuideFinger.DoubleTap : GuideFinger.SingleTap))
                .AppendInterval(step.DoubleClick ? DoubleTapPause : SingleTapPause)
                .Append(hand.TweenMove(step.InitPos.WithZ(0), step.Time));
        }
        fingerLoop.AppendInterval(RoundPause);
    }

    private IEnumerable<Wait> CheckIsHide(UIPanel watched)
    {
        for (var waited = 0f; waited < HideCheckSeconds; waited += HideCheckInterval)
        {
            yield return Wait.Seconds(HideCheckInterval);
            if (!watched.IsShowing)
                OnCloseGuide();
        }
    }
}
