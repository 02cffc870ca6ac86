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

    /// <summary>Between a toast moved out of the way and the speech beneath it.</summary>
    private const float Clearance = 24;

    protected override void OnShow()
    {
        Tips.Text = Data.Para.Length > 0 ? Loc.Format(Data.Tips, Data.Para) : Loc.Find(Data.Tips) ?? Data.Tips;
        Black.KillTweens();
        (Black.LocalPosition, Black.LocalScale, Black.Alpha) = (Vector3.Zero, Vector3.One, 1);
        (Black.LocalPosition, Black.LocalScale) = (Vec.Up * ClearOfSpeech(), new Vector3(0.5f));

        // In real time: a toast raised in a paused battle must still grow and go.
        Tween
            .Sequence(Black)
            .Append(Black.TweenScale(1, 0.1f).SetEase(Ease.Linear))
            .Join(Black.TweenLocalMoveY(Black.LocalPosition.Y + Rise, 1.5f))
            .Insert(StaySeconds, Black.TweenAlpha(0, FadeSeconds))
            .SetUnscaled();
    }

    /// <summary>
    /// How far up the toast starts so as to stand above the tutorial's speech, which often fills the middle of the
    /// board while the player hires; zero where the speech is elsewhere.
    /// </summary>
    private float ClearOfSpeech()
    {
        if (UILoadManager.Instance.GetPanel<UIGuideDialog>() is not { IsShowing: true } speech)
            return 0;
        Node.RebuildLayout();
        var place = Black.ScreenRect;
        return speech.Covers(place with { Height = place.Height + Rise }) ? speech.SpeechTop + Clearance - place.Y : 0;
    }
}
