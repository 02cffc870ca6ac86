using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>
/// Covers the screen until the home map is up and the player is signed in. Its bar is timed, not measured: four fifths
/// for the wait, and the last fifth once the map is there.
/// </summary>
public sealed partial class UILoading : UIPanel
{
    private const float SettleSeconds = 0.2f;
    private const float LoadingTime = 4.5f;
    private const float WaitInterval = 1.5f;
    private const float FirstPart = 0.8f;
    private const float CreepPerSecond = 0.01f;
    private const float SignInPatience = 10;
    private const float DotSeconds = 0.5f;
    private const int MaxDots = 3;

    private bool isBarFull;

    /// <summary>
    /// Stops the bar, says in the player's language that the game cannot start and offers to quit; the reader's own
    /// account of the fault, in English, stands beneath as a note.
    /// </summary>
    public void ShowFailure(string reason)
    {
        StopAllRoutines();
        ShowDialog(
            new()
            {
                Title = Loc.Get(Texts.UILoading.Broken),
                Tips = Loc.Get(Texts.UILoading.BrokenDes),
                Tips2 = reason,
                BtnText = Loc.Get(Texts.UILoading.Quit),
                Call = App.Instance.Quit,
            }
        );
    }

    protected override void OnInit()
    {
        ListenerType.OnLoginToHomeScene.Listen(this, HideView);
        ListenerType.OnLoginFailed.Listen(this, ShowNetworkErrorUI);
        ZetSdk.LogEventWithTime("startloading");
    }

    protected override void OnShow()
    {
        var tallness = Screen.Size.Y / Screen.Size.X;
        Logo.Node.AnchoredPosition = new Vector2(0, tallness * 434.6809f - 155.76605f);
        Bg.Node.AnchoredPosition = new Vector2(0, tallness * 260.42557f - 598.9788f);
        UpgradeProgress(0);
        StartRoutine(RunBar());
    }

    private IEnumerable<Wait> RunBar()
    {
        yield return Wait.Seconds(SettleSeconds);
        for (
            var progress = 0f;
            !ConstValue.IsMainMapEnd;
            progress += Time.Delta * (progress < FirstPart ? FirstPart / LoadingTime : CreepPerSecond)
        )
        {
            UpgradeProgress(progress);
            yield return Wait.Frame;
        }

        var start = Math.Max(Bar.Value, FirstPart);
        for (var waited = 0f; waited <= WaitInterval; waited += Time.Delta)
        {
            UpgradeProgress(start + (1 - FirstPart) * waited / WaitInterval);
            yield return Wait.Frame;
        }

        UpgradeProgress(1);
        isBarFull = true;
        HideView();
    }

    private void UpgradeProgress(float progress)
    {
        Bar.Value = Math.Min(progress, 1);
        // The dots count while the bar moves; a full bar stops on the clock's count of the moment, so it shows them all.
        var dots = new string('.', Bar.Value >= 1 ? MaxDots : (int)(Time.Now / DotSeconds) % MaxDots + 1);
        ProgressText.Text = $"{Loc.Get(Texts.UILoading.Loading)}{dots}{Bar.Value * 100:#0.0}%";
    }

    private void HideView()
    {
        if (!isBarFull)
            return;
        if (GameDataMgr.IsFirstPlayer || GameDataMgr.IsLogined || ServerUtil.IsDebug)
        {
            ZetSdk.LogEventWithTime("finishloading");
            Node.Destroy();
        }
        else if (NativeSupport.Instance.IsNetworkAvailable())
            Invoke(ShowNetworkErrorUI, SignInPatience);
        else
            ShowNetworkErrorUI();
    }

    private void ShowNetworkErrorUI()
    {
        if (GameDataMgr.IsFirstPlayer || Panels.GetPanel<UICommonTips>() is { IsShowing: true })
            return;
        // The failed sign-in's own message would cover the dialog, which says it all.
        Panels.ClosePanel<UICommonToast>();
        ShowDialog(
            new()
            {
                Title = Loc.Get(Texts.UIConnectionError.Title),
                Tips = Loc.Get(Texts.UIConnectionError.Tips),
                BtnText = Loc.Get(Texts.UIConnectionError.Retry),
                Call = SignInAgain,
            }
        );
    }

    /// <summary>A server that never answers must not leave the player waiting without a way to try again.</summary>
    private void SignInAgain()
    {
        ServerUtil.Login(LoginType.StartUp);
        Invoke(ShowNetworkErrorUI, SignInPatience);
    }

    /// <summary>The dialog is moved into this panel, to show in front of it and go away with it.</summary>
    private void ShowDialog(UICommonTipsData dialog) =>
        Panels.OpenPanel(dialog with { IsShowClose = false }, tips => tips.Node.SetParent(Node));
}
