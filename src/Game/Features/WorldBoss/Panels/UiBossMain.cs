using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>Opens the boss's page; it carries nothing.</summary>
public sealed record UiBossMainData : IOpenData<UiBossMain>;

/// <summary>
/// The world boss's page: the round, the tank turning on its stand, its armour left, the player's damage, rank and
/// tickets, the time left in the round, and the ways to challenge it, practise, read its guns and rules, and reach the
/// ranking, the past rounds and the exchange.
/// </summary>
public sealed partial class UiBossMain : UIPanel<UiBossMainData>
{
    /// <summary>What a practice costs, in gems, paid as the fight starts.</summary>
    public const int PracticeGems = 10;

    private const float CountdownSeconds = 1;

    /// <summary>Crates of the boss's support made ready as the page opens, so that its first drop waits for none.</summary>
    private const int CratesReady = 2;

    private const string NoValue = "-";

    private long eventEndTime;
    private string leftTimeTranslationText = "";
    private EntityData_WorldBossCfg? bossCfg;

    /// <summary>The entry answer that the page shows, the latest.</summary>
    private BossEnterResponse? shownInfo;
    private EntityData_WorldBossPropertyCfg? bossHeroCfg;

    /// <summary>The player's own row for the ranking, from the last entry answer.</summary>
    public BossRank MyRankInfo { get; private set; } = new();

    private static WorldBossData Boss => WorldBossData.Instance;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, Back);
        UIHelp.OnBtnClick(BtnInfo, () => Panels.OpenPanel<UIBossDesc>());
        UIHelp.OnBtnClick(BtnLog, () => Panels.OpenPanel<UIBossLog>());
        UIHelp.OnBtnClick(BtnExchange, () => Panels.OpenPanel<UIBossExchange>());
        UIHelp.OnBtnClick(BtnRank, OpenRank);
        UIHelp.OnBtnClick(BtnDemo, Practice);
        UIHelp.OnBtnClick(BtnChallenge, Challenge);
        UIHelp.OnBtnClick(BtnBossInfo, ShowSkills);
        UIHelp.OnBtnClick(BtnCloseSkill, () => BossSkillPanel.SetActive(false));
        BossImage.Texture = BossShowcase.Instance.Texture;
    }

    protected override void OnOpen()
    {
        if (EntityData_EffectCfgMgr.Instance.GetDataById(SupportUnitMethed.CrateEffect) is { } crate)
            PoolManager.Instance.LoadModel(crate.Path, CratesReady);
    }

    protected override void OnShow()
    {
        BossSkillPanel.SetActive(false);
        Enter();
        if (Boss.ShowAddMedal > 0)
            Hub.ItemListData.ShowItemEffect(ConstValue.ItemHonor, Boss.ShowAddMedal);
        Boss.ShowAddMedal = 0;
        CheckRewardRedDot();
    }

    protected override void OnHide() => BossShowcase.Existing?.Hide();

    /// <summary>Lights the log's dot while a past round has a rank whose reward is not claimed.</summary>
    public void CheckRewardRedDot() =>
        Boss.SendGetRewardsInfo(rewards =>
        {
            if (this.Exists())
                RedPoint.SetActive(rewards.Any(reward => !reward.IsClaimed && reward.RankNum > 0));
        });

    /// <summary>Fills the page from an entry answer; the countdown starts again from it.</summary>
    public void ShowEntry(BossEnterResponse info)
    {
        if (!this.Exists())
            return;
        NetRoot.SetActive(true);
        LoadingMark.SetActive(false);
        shownInfo = info;
        bossCfg = EntityData_WorldBossCfgMgr.Instance.GetDataByID(info.BossId);
        bossHeroCfg = bossCfg is null
            ? null
            : EntityData_WorldBossPropertyCfgMgr.Instance.GetDataByID(bossCfg.HeroID[0]);
        if (bossHeroCfg is not null)
            BossShowcase.Instance.Show(bossHeroCfg.BossModel + "_Show");

        TotleDamage.Text = info.MyDamageValue == 0 ? NoValue : NumberUtil.UnitFormat(info.MyDamageValue, 5);
        RankNum.Text = info.MyRankNum == 0 ? NoValue : $"{info.MyRankNum}";
        HpBar.Value = info.HpPercent;
        HpPercent.Text = (info.HpPercent * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        EventTime.Bind(Texts.UIBoss.EventTime, Date(info.StartTime), Date(info.EndTime));
        eventEndTime = info.EndTime;
        RoundNum.Bind(Texts.UIBoss.RoundNum, info.RoundNum);
        TimesLeft.Bind(() => $"{Loc.Get(Texts.UIBoss.LeftTimes)}: {info.LeftTimes}/3");
        var bossName = bossHeroCfg is null ? "Boss" : Loc.Get(bossHeroCfg.NameID, "Boss");
        leftTimeTranslationText = Loc.Format(Texts.UIBoss.EventLeftTime, bossName);

        var profile = Hub.LoginData.PlayerInfo;
        MyRankInfo = new BossRank
        {
            PlayerID = profile.Uid,
            PlayerIcon = profile.PlayerIcon,
            PlayerName = profile.PlayerName,
            RankNum = info.MyRankNum,
            DamageValue = info.MyDamageValue,
            UsedHeroId = info.UsedHeroId,
            UsedHeroLevel = info.UsedHeroLevel,
        };
        CancelInvoke(CountDown);
        InvokeRepeating(CountDown, 0, CountdownSeconds);
        Disable.SetActive(info.HpPercent <= 0 || info.LeftTimes == 0);
    }

    private void Enter()
    {
        NetRoot.SetActive(false);
        LoadingMark.SetActive(true);
        Boss.SendEnterBoss(ShowEntry);
    }

    /// <summary>
    /// Once a second. At the round's end the page forgets the old round's lists and asks for the next round, and asks
    /// the log afresh, where the round just ended now stands with its rank and reward.
    /// </summary>
    private void CountDown()
    {
        var left = eventEndTime - TimeTool.GetTimeStamp();
        LeftTime.Text = $"{leftTimeTranslationText} {TimeTool.TimeFormat(Math.Max(0, left))}";
        if (left >= 1)
            return;
        CancelInvoke();
        Boss.ClearLocalData();
        Enter();
        CheckRewardRedDot();
    }

    private void Back()
    {
        CloseSelf();
        GameMain.Instance.ChangeToHome(TabToggles.TabMap);
    }

    private void OpenRank()
    {
        if (Boss.BossInfo is null)
            return;
        Panels.OpenPanel(new UIBossRankData { MyRankInfo = MyRankInfo });
    }

    /// <summary>A challenge: the ticket is the server's to count, and is spent as the fight starts.</summary>
    private void Challenge()
    {
        if (Boss.BossInfo is not { } info)
            return;
        if (!NativeSupport.Instance.IsNetworkAvailable())
            UIHelp.Toast(Texts.Game.NetworkUnavalible);
        else if (info.LeftTimes == 0)
            UIHelp.Toast(Texts.UIBoss.TicketNotEnough);
        else if (info.HpPercent <= 0)
            UIHelp.Toast(Texts.UIBoss.BossNotAvailable);
        else
        {
            Boss.BossBattleType = BossBattleType.Challenge;
            LoadingMark.SetActive(true);
            Boss.SendStartBattle(() =>
            {
                LoadingMark.SetActive(false);
                GoFight();
            });
        }
    }

    /// <summary>A practice, which the server never hears of; its gems are paid at Fight.</summary>
    private void Practice()
    {
        var gems = Hub.ItemListData.GetGemNum();
        if (gems < PracticeGems)
        {
            Offered.Get<IGemShortfall>().Offer(PracticeGems - gems, leftForShop: CloseSelf);
            return;
        }
        Boss.BossBattleType = BossBattleType.Practice;
        GoFight();
    }

    private void GoFight()
    {
        CloseSelf();
        BattleModes.Instance.Get<HeaderMode>().Enter();
    }

    /// <summary>The guns of the boss's second form, each with its three versions and the one firing now in bold.</summary>
    private void ShowSkills()
    {
        if (shownInfo is not { } info || bossCfg is null)
            return;
        BossSkillPanel.SetActive(true);
        if (SkillList.ChildCount > 0)
            return;
        var form = EntityData_WorldBossPropertyCfgMgr.Instance.GetDataByID(
            bossCfg.HeroID[Math.Min(1, bossCfg.HeroID.Count - 1)]
        );
        if (form is null)
            return;
        var skills = EntityData_SkillCfgMgr.Instance;
        for (var index = 0; index < form.ActiveSkills1.Count; index++)
        {
            var versions = new[] { form.ActiveSkills1[index], form.ActiveSkills2[index], form.ActiveSkills3[index] }
                .Select(skills.GetDataById)
                .ToList();
            if (versions[0] is not { } first || versions.Any(version => version is null))
                continue;
            var outputs = BossTiers.Outputs([.. versions.Select(version => version!.SkillOutput)], info.HpPercent);
            SkillList.AddChild(SkillItem(first.Icon, Loc.Get(first.NameId), Loc.Format(first.Desc, outputs)));
        }
    }

    private static string Date(long stamp) =>
        TimeTool.ConvertDateTimeUTC(stamp).ToString("yyyy/M/d", CultureInfo.InvariantCulture);
}
