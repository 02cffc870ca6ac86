using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static RacketRoad.Game.Battle.Screens.Results.ItemReward;

namespace RacketRoad.Game.Features.WorldBoss.Results;

/// <summary>What a boss fight ended with: its total damage, its length, and the honour that the damage earns.</summary>
public sealed record UIVictoryHeaderLayerData : IOpenData<UIVictoryHeaderLayer>
{
    public float damage { get; init; }

    /// <summary>Seconds that the fight lasted; not shown.</summary>
    public float time { get; init; }

    /// <summary>The honour that the damage earns, a whole number.</summary>
    public float ryz { get; init; }

    /// <summary>The player's evades in the fight, which the report carries for the server's replay.</summary>
    public IReadOnlyList<Evade> evades { get; init; } = [];
}

/// <summary>
/// The end of every boss fight. A challenge is reported to the server first, and its honour granted only once the
/// server has accepted it; a practice shows its damage, and sends and grants nothing.
/// </summary>
public sealed partial class UIVictoryHeaderLayer : UIPanel<UIVictoryHeaderLayerData>
{
    /// <summary>Seconds that the screen waits for the server's answer to the report before it says none came.</summary>
    public const float ReplySeconds = 10;

    private int heroId;
    private int heroLevel;
    private bool isGranted;

    private static WorldBossData Boss => WorldBossData.Instance;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>Opens the screen on the fight just ended.</summary>
    public static void Open() =>
        UILoadManager.Instance.OpenPanel(
            new UIVictoryHeaderLayerData
            {
                damage = StageManager.GetDamage(),
                time = StageManager.GetBattleTime(),
                ryz = BossConvoy.GetCurrentRespect(),
                evades = [.. BossFight.Current?.Evades.Log ?? []],
            }
        );

    protected override void OnOpen()
    {
        isGranted = false;
        TextMoney.Text = NumberUtil.UnitFormat((long)Data.damage, 5);
        ZetSdk.LogEvent("finishABossChallenge", ("level", Hub.PlayerData.Stage), ("damage", $"{(long)Data.damage}"));
        (heroId, heroLevel) = BossReplay.TopHero(GameManager.Instance.GetHeroStatisticDict(true).Values);
        var isChallenge = Boss.BossBattleType != BossBattleType.Practice;
        ContentReward.SetActive(isChallenge);
        BtnBack.Node.SetActive(isChallenge);
        BtnBack2.Node.SetActive(!isChallenge);
        PracticeNote.SetActive(!isChallenge);
        if (isChallenge)
            Report();
    }

    protected override void OnShow()
    {
        AudioMgr.Instance.PlaySound(Sounds.Win);
        ResultBanner.PlayAnim(BannerAnimation);
        UIHelp.OnBtnClick(BtnBack, Back);
        UIHelp.OnBtnClick(BtnBack2, Back);
        UIHelp.OnBtnClick(reportBtn, () => Offered.Get<IBattleReports>().OpenBossReport());
    }

    private void Report()
    {
        Loading.SetActive(true);
        ContentReward.SetActive(false);
        ReportNote.Node.SetActive(false);
        var damage = (int)Math.Min(Data.damage, int.MaxValue);
        Boss.SendEndBattle(damage, heroId, heroLevel, Data.evades, (int)Data.ryz, Accepted, Refused);
        CancelInvoke(Unanswered);
        Invoke(Unanswered, ReplySeconds);
    }

    /// <summary>
    /// The server turned the report down, or its answer never came: the wait ends with a word on what became of the
    /// fight rather than a spinner that turns for good. An unanswered report stays saved and goes again at sign-in.
    /// </summary>
    private void Refused(ErrorCode code)
    {
        if (isGranted || !this.Exists())
            return;
        CancelInvoke(Unanswered);
        Loading.SetActive(false);
        ReportNote.Node.SetActive(true);
        ReportNote.Bind(code == ErrorCode.UnknownError ? Texts.UIBoss.ReportUnanswered : Texts.UIBoss.ReportRefused);
    }

    private void Unanswered() => Refused(ErrorCode.UnknownError);

    /// <summary>The server has counted the fight, and its honour is the player's: it is shown, once.</summary>
    private void Accepted()
    {
        if (isGranted)
            return;
        isGranted = true;
        var honour = (int)Data.ryz;
        Boss.ShowAddMedal = honour;
        if (!this.Exists())
            return;
        CancelInvoke(Unanswered);
        Loading.SetActive(false);
        ReportNote.Node.SetActive(false);
        ContentReward.SetActive(true);
        ItemHonor.OnInit(RewardType.Exp, honour);
        // Only the honour is granted: a second cell with the same count of another item would promise what never comes.
        ItemRewardCell.Node.SetActive(false);
    }

    private void Back()
    {
        CloseSelf();
        BattleExit.ToTab(TabToggles.TabMap);
        ListenerType.OnChangeMainMapState.Fire();
        Panels.OpenPanel<UiBossMain>();
    }
}
