using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>The desktop's rewarded video: a make-believe commercial that counts down and closes itself.</summary>
public sealed partial class UIAdCard : SystemPanel
{
    public const int Seconds = 5;

    private float watched;
    private int secondsShown;

    /// <param name="closed">Gets whether the card was watched to its end.</param>
    public static void Play(Action<bool> closed) => Present<UIAdCard>(closed);

    protected override void OnInit()
    {
        AnswerWith(BtnClose, false);
        ShowProgress();
    }

    protected override void Update()
    {
        // In real time: the game behind may be paused or sped up.
        watched += Time.UnscaledDelta;
        if (watched >= Seconds)
            Finish(true);
        else
            ShowProgress();
    }

    private void ShowProgress()
    {
        Progress.FillAmount = watched / Seconds;
        var secondsLeft = Seconds - (int)watched;
        if (secondsLeft != secondsShown)
            TextCountdown.Bind(Texts.UIAdCard.Countdown, secondsLeft);
        secondsShown = secondsLeft;
    }
}
