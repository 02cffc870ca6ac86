using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.UI;

// Pulling the list past its far end asks for more items.
public sealed partial class GridScroller<TCell>
{
    private const float LoadingTimeout = 5;

    /// <summary>The spinner. A list without one cannot be pulled to load.</summary>
    public Node? LoadingMark { get; init; }

    /// <summary>How far the list must be pulled, and the degrees a second that the spinner turns while it loads.</summary>
    public float LoadingOffset { get; init; } = 100;

    /// <summary>Asks for more items; answer with <see cref="UpdateChildren"/> or <see cref="EndLoading"/>.</summary>
    public Action? OnRightOrBottomLoad { get; set; }

    public bool IsLoading { get; private set; }

    public void EndLoading()
    {
        if (LoadingMark is not { ActiveSelf: true })
            return;
        IsLoading = false;
        CancelInvoke(EndLoading);
        UITweenAnim.Loading(LoadingMark, isShow: false);
        SetContentLength(contentLength);
    }

    private void FollowPull(float pull)
    {
        if (LoadingMark is not { } spinner || IsLoading || ItemViewCount == itemCount)
            return;
        if (Input.PointerHeld && pull > 0)
            ShowLoading(spinner, pull);
        else if (Input.PointerReleased && pull > LoadingOffset)
            StartLoading(spinner);
        else
            EndLoading();
    }

    private void ShowLoading(Node spinner, float pull)
    {
        var toEnd = (Along(Node.Size) - LoadingOffset) / 2;
        spinner.LocalPosition = (Node.Rect.Center + Compose(IsVertical ? -toEnd : toEnd, 0)).WithZ(0);
        spinner.LocalEulerAngles = new Vector3(0, 0, -pull);
        spinner.LocalScale = new Vector3(Maths.Clamp01(pull / LoadingOffset));
        spinner.SetActive(true);
    }

    private void StartLoading(Node spinner)
    {
        IsLoading = true;
        SetContentLength(contentLength + LoadingOffset);
        ShowLoading(spinner, LoadingOffset);
        spinner.KillTweens();
        spinner
            .TweenSpin(new Vector3(0, 0, -LoadingOffset), 1)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Forever, LoopType.Incremental);
        Invoke(EndLoading, LoadingTimeout);
        OnRightOrBottomLoad?.Invoke();
    }
}
