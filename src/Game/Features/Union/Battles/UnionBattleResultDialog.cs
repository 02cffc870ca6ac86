using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Battles;

/// <summary>
/// What the two result dialogs of a friendly battle share: both fighters by name, the units left standing on one side,
/// the report, and the way back to the union's members. A friendly battle wins and costs nothing, so nothing is paid
/// or sent here: the day's battle was spent when the fight began.
/// </summary>
public abstract partial class UnionBattleResultDialog<TData> : UIPanel<TData>
    where TData : class, new()
{
    /// <summary>Whether the player's side won.</summary>
    protected abstract bool IsWin { get; }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(reportBtn, OnReportClick);
        UIHelp.OnBtnClick(nextBtn, OnNextClick);
    }

    protected override void OnShow()
    {
        ResultBanner.PlayAnim(BannerAnimation);
        selfResidueNum.Text = Invariant($"{getExistNum()}");
        TextLeftName.Text = GameDataMgr.Instance.LoginData.PlayerInfo.PlayerName;
        TextRightName.Text = ArenaData.Instance.EnemyPlayerInfo.PlayerName;
    }

    /// <summary>
    /// The living units of the side the dialog speaks of: the player's own after a win, the opponent's after a loss.
    /// </summary>
    public int getExistNum() => GameManager.Instance.UnitsStanding(isPlayer: IsWin);

    private void OnReportClick()
    {
        ZetSdk.LogEvent("battleData");
        Panels.OpenPanel(new UIArenaBattleReportDialogData { IsWin = IsWin });
    }

    /// <summary>
    /// The battle ends and its scene is cleared, then home on the territory tab, where the union's hub opens and the
    /// members page over it.
    /// </summary>
    private void OnNextClick()
    {
        CloseSelf();
        BattleExit.ToTab(TabToggles.TabResour);
        UnionChallengeMode.OpenMembers();
    }
}
