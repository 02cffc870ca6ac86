using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Results;

/// <summary>
/// What the two result dialogs of an arena challenge share: the result goes to the server and is waited for, at most
/// ten seconds; then Next leads back to the arena tab, and the report may be read at any time.
/// </summary>
public abstract partial class ArenaResultDialog<TData> : UIPanel<TData>
    where TData : ArenaResultData, new()
{
    /// <summary>Seconds without an accepted reply after which the dialog stops waiting.</summary>
    public const float ReplySeconds = 10;

    /// <summary>Whether the player's side won.</summary>
    protected abstract bool IsWin { get; }

    protected static ArenaData Arena => ArenaData.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(nextBtn, OnNextClick);
        UIHelp.OnBtnClick(reportBtn, OnReportClick);
    }

    protected override void OnShow()
    {
        ResultBanner.PlayAnim(BannerAnimation);
        InitView();
    }

    /// <summary>The next showing starts without the result texts.</summary>
    protected override void OnHide() => HideResult();

    /// <summary>The living units of the side the dialog speaks of.</summary>
    public int GetExistNum() => GameManager.Instance.UnitsStanding(isPlayer: CountsOwnSide);

    /// <summary>Whether the units left standing are the player's own (after a win) or the opponent's.</summary>
    private bool CountsOwnSide => IsWin;

    public void ShowLoading(bool isShow) => LoadingMark.SetActive(isShow);

    /// <summary>The daily quests that this result advances.</summary>
    protected abstract void CountQuests();

    /// <summary>What is filled in before the report is sent.</summary>
    protected virtual void BeforeReport() { }

    /// <summary>Fills the result from an accepted reply.</summary>
    protected abstract void ShowReply(ArenaEndBattleResponse reply);

    /// <summary>Hides the texts that only an accepted reply shows.</summary>
    protected abstract void HideResult();

    protected abstract void OnNextClick();

    protected void OnReportClick()
    {
        ZetSdk.LogEvent("battleData");
        UILoadManager.Instance.OpenPanel(new UIArenaBattleReportDialogData { IsWin = IsWin });
    }

    /// <summary>Goes back to the arena tab, whose page then shows the cups that the fight moved.</summary>
    protected void BackToArena()
    {
        CloseSelf();
        BattleExit.ToTab(TabToggles.TabArena);
    }

    private void InitView()
    {
        normalPanel.SetActive(false);
        noNetwork.SetActive(false);
        ShowLoading(false);
        if (!Data.NetworkAvailable)
        {
            noNetwork.SetActive(true);
            return;
        }
        BeforeReport();
        if (Data.Settled is { } settled)
        {
            CountQuests();
            Show(settled);
            return;
        }
        StartRoutine(EndBattle());
    }

    /// <summary>Sends the result and waits for it to be accepted, once a frame, until it is or time is up.</summary>
    private IEnumerable<Wait> EndBattle()
    {
        ShowLoading(true);
        nextBtn.Node.SetActive(false);
        // Each showing waits for its own reply: one that answers an earlier showing must not end this wait.
        var wait = new ReplyWait();
        Arena.EndBattle(Arena.EnemyPlayerInfo.PlayerID, IsWin, reply => OnReply(wait, reply));
        while (!wait.Callback)
        {
            wait.Seconds += Time.UnscaledDelta;
            if (wait.Seconds > ReplySeconds)
            {
                GiveUp(wait);
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    private void GiveUp(ReplyWait wait)
    {
        wait.IsFail = true;
        // Unheard, the game's own result is all that the quests can go by.
        CountQuests();
        ShowLoading(false);
        noNetwork.SetActive(true);
        nextBtn.Node.SetActive(true);
    }

    private void OnReply(ReplyWait wait, ArenaEndBattleResponse reply)
    {
        // A reply after the dialog has given up, or has gone, changes nothing here; the arena has paid for it.
        if (wait.IsFail || !this.Exists())
            return;
        wait.Callback = true;
        if (reply.IsWin != IsWin)
        {
            CloseSelf();
            OpenOther(reply);
            return;
        }
        CountQuests();
        Show(reply);
    }

    private void Show(ArenaEndBattleResponse reply)
    {
        ShowReply(reply);
        normalPanel.SetActive(true);
        ShowLoading(false);
        nextBtn.Node.SetActive(true);
    }

    /// <summary>Opens the other result's dialog with the server's reply, whose result counts.</summary>
    protected abstract void OpenOther(ArenaEndBattleResponse reply);

    /// <summary>What the report's wait and its reply share.</summary>
    private sealed class ReplyWait
    {
        public float Seconds { get; set; }

        /// <summary>The reply has been handled.</summary>
        public bool Callback { get; set; }

        /// <summary>The dialog has stopped waiting.</summary>
        public bool IsFail { get; set; }
    }
}
