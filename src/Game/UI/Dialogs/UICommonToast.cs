using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.UI;

/// <summary>What a toast says: a text key with its arguments, or a finished text.</summary>
public sealed record UICommonToastData : IOpenData<UICommonToast>
{
    public string Tips { get; init; } = "";
    public object[] Para { get; init; } = [];
}

/// <summary>The floating message. It stays open, transparent, until the next one takes its place.</summary>
public sealed partial class UICommonToast : UIPanel<UICommonToastData>
{
    private const float Rise = 50;
    private const float RiseSeconds = 1.5f;
    private const float StaySeconds = 2;
    private const float FadeSeconds = 0.5f;

    /// <summary>Between a toast that has made way and the speech beneath it.</summary>
    private const float Clearance = 24;

    private float risen;

    /// <summary>How far the toast stands raised to keep clear of the tutorial's speech; it never sinks back.</summary>
    private float lift;

    protected override void OnShow()
    {
        Tips.Text = Data.Para.Length > 0 ? Loc.Format(Data.Tips, Data.Para) : Loc.Find(Data.Tips) ?? Data.Tips;
        Black.KillTweens();
        (risen, lift) = (0, 0);
        (Black.LocalPosition, Black.LocalScale, Black.Alpha) = (Vector3.Zero, new Vector3(0.5f), 1);

        // In real time: a toast raised in a paused battle must still grow and go.
        Tween
            .Sequence(Black)
            .Append(Black.TweenScale(1, 0.1f).SetEase(Ease.Linear))
            .Join(Tween.Value(Black, 0, Rise, RiseSeconds, Rising))
            .Insert(StaySeconds, Black.TweenAlpha(0, FadeSeconds))
            .SetUnscaled();
    }

    /// <summary>
    /// The tutorial's speech often stands in the middle of the board while the player hires, and may open before the
    /// toast or after it: whichever came first, the toast goes above it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Black.Alpha <= 0 || ToastCovers.Instance.Showing() is not { } speech)
            return;
        var place = Black.ScreenRect;
        if (!speech.Covers(place))
            return;
        lift += speech.CoverTop + Clearance - place.Y;
        Place();
    }

    private void Rising(float height)
    {
        risen = height;
        Place();
    }

    private void Place() => Black.LocalPosition = Vec.Up * (lift + risen);
}
