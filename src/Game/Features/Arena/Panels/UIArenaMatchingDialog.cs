using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Panels;

/// <summary>What the VS screen does once it has played: fetch the opponent and start the fight.</summary>
public sealed record UIArenaMatchingDialogData : IOpenData<UIArenaMatchingDialog>
{
    public Action? closeCall { get; init; }
}

/// <summary>The VS screen between picking an opponent and arranging the fight; it may be cancelled until it acts.</summary>
public sealed partial class UIArenaMatchingDialog : UIPanel<UIArenaMatchingDialogData>
{
    /// <summary>Seconds of each stage: the VS show, then at least as long again while the battle loads.</summary>
    public const float StageSeconds = 1.5f;

    private const float DotSeconds = 0.3f;
    private const int DotCycle = 3;

    private float time;
    private int pointNum;

    public MatchState Stage { get; private set; }

    protected override void OnInit() => UIHelp.OnBtnClick(cancelBtn, OnCloseClick);

    protected override void OnShow()
    {
        cancelBtn.Node.SetActive(true);
        AudioMgr.Instance.PlayBgm(Sounds.PvpVs, isLoop: false);
        TextSelf.Text = ArenaData.Instance.SelfPlayerInfo.PlayerName;
        TextEnemy.Text = ArenaData.Instance.EnemyPlayerInfo.PlayerName;
        PlayAnim();
        StartRoutine(pointAction());
    }

    protected override void OnHide()
    {
        time = 0;
        Stage = MatchState.loading;
    }

    public void OnCloseClick() => Panels.ClosePanel<UIArenaMatchingDialog>();

    protected override void Update()
    {
        time += Time.Delta;
        switch (Stage)
        {
            case MatchState.loading when time > StageSeconds:
                time = 0;
                Stage = MatchState.waiting;
                cancelBtn.Node.SetActive(false);
                Data.closeCall?.Invoke();
                break;
            case MatchState.waiting when time > StageSeconds && SpawnQueue.Instance.LoadCount < 1:
                time = 0;
                Stage = MatchState.end;
                break;
            case MatchState.end:
                Panels.ClosePanel<UIArenaMatchingDialog>();
                time = 0;
                Stage = MatchState.loading;
                break;
        }
    }

    private IEnumerable<Wait> pointAction()
    {
        while (true)
        {
            tips.Text = Loc.Get(Texts.UIArena.MatchingTips) + new string('.', pointNum);
            yield return Wait.Seconds(DotSeconds);
            pointNum = (pointNum + 1) % DotCycle;
        }
    }
}
