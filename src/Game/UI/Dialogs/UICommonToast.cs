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
    private const float StaySeconds = 2;
    private const float FadeSeconds = 0.5f;

    protected override void OnShow()
    {
        Tips.Text = Data.Para.Length > 0 ? Loc.Format(Data.Tips, Data.Para) : Loc.Find(Data.Tips) ?? Data.Tips;
        Black.KillTweens();
        (Black.LocalPosition, Black.LocalScale, Black.Alpha) = (Vector3.Zero, new Vector3(0.5f), 1);

        // In real time: a toast raised in a paused battle must still grow and go.
        Tween
            .Sequence(Black)
            .Append(Black.TweenScale(1, 0.1f).SetEase(Ease.Linear))
            .Join(Black.TweenLocalMoveY(Rise, 1.5f))
            .Insert(StaySeconds, Black.TweenAlpha(0, FadeSeconds))
            .SetUnscaled();
    }
}
