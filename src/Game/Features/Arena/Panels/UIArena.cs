using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed record UIArenaData : IOpenData<UIArena>;

/// <summary>The arena tab: the season, the player's own row and the ranking, and the ways into a fight.</summary>
public sealed partial class UIArena : UIPanel<UIArenaData>
{
    /// <summary>Ranking rows asked at a time, and the most the list ever loads.</summary>
    public const int PageRows = 100,
        MaxRows = 1000;

    private const float CountdownSeconds = 10;
    private const string FirstChallengeKey = "IsFirstArenaChellenge";
    private const float CupStaySeconds = 0.8f;
    private const float PopSeconds = 0.2f;
    private const float ShakeSeconds = 0.15f;
    private const float HopHeight = 30;
    private const float GrowSeconds = 0.3f;
    private const float PassWaitSeconds = 2f;
    private const float PassFlySeconds = 1.2f;
    private const float PassTickSeconds = 0.1f;
    private const float PassSettleSeconds = 0.5f;

    private readonly List<ArenaRank> arenaRankList = [];
    private int currentCount;
    private long seasonEndTime;
    private ArenaRank? myArenaInfo;
    private int myBattlePower;

    /// <summary>When the season was last entered, on the server's clock; a raid logged since came after its cups.</summary>
    private long enteredAt;

    private bool isOwnRowAskedAgain;

    /// <summary>Counts the rankings laid out, so that a page answers only the layout that asked for it.</summary>
    private int rankingLayouts;

    /// <summary>While the cups of a won fight roll up on the own row, which a raid's cups wait for.</summary>
    private bool isCupRolling;

    private ArenaEnterResponse? afterRoll;

    public bool IsMaster { get; private set; }

    private static ArenaData Arena => ArenaData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnFight, OnBtnChellenge);
        UIHelp.OnBtnClick(
            BtnDefence,
            () => Online(() => BattleModes.Instance.Get<ArenaDefenseMode>().Enter(), "enterFormation")
        );
        UIHelp.OnBtnClick(BtnHistory, () => Online(() => Panels.OpenPanel<UIArenaRecord>(), "historyDetails"));
        RankScroll.OnRightOrBottomLoad = AddList;
        UIHelp.OnBtnClick(BtnMenu, OnClickMenu);
        UIHelp.OnBtnClick(BtnMenuClose, () => MenuPanel.SetActive(false));
        UIHelp.OnBtnClick(BtnMenuBack, () => MenuPanel.SetActive(false));
        UIHelp.OnBtnClick(BtnRewards, () => FromMenu(() => Panels.OpenPanel<UIArenaRewards>(), 1));
        UIHelp.OnBtnClick(BtnMaster, () => FromMenu(() => Panels.OpenPanel<UIArenaMasterRank>(), 2));
        UIHelp.OnBtnClick(BtnElites, () => FromMenu(() => Panels.OpenPanel<UIArenaMasterRank>(), 2));
        UIHelp.OnBtnClick(BtnLastSeason, () => FromMenu(() => Panels.OpenPanel<UIArenaLastSeason>(), 3));
        UIHelp.OnBtnClick(BtnDesc, () => FromMenu(() => Panels.OpenPanel<UIArenaDesc>(), 4));
        UIHelp.OnBtnClick(BtnLvUpClose, () => LevelUpPanel.SetActive(false));
        UIHelp.OnBtnClick(PanelBattlePass, () => Offered.Get<IBattlePass>().OpenPass());
    }

    protected override void OnShow()
    {
        ListenerType.OnChangeName.Listen(this, OnChangeName);
        ListenerType.OnGetBattlePassItem.Listen(this, _ => UpdateBtnBattlePass());
        ListenerType.OnBuyBattlePassVip.Listen(this, UpdateBtnBattlePass);
        // A fight, a purchase or the pass changes the count while the hub shows under the challenge list.
        ArenaEvents.OnTicketsChanged.Listen(this, ShowTickets);
        MenuPanel.SetActive(false);
        LevelUpPanel.SetActive(false);
        StartRoutine(InitPanel());
        CheckRecordRedDot();
    }

    protected override void OnHide()
    {
        Arena.ShowCupAdd = 0;
        CancelInvoke(TimeCountDown);
        // The hub comes back from a board by being shown again, which listens anew.
        EventBus.Forget(this);
    }

    private IEnumerable<Wait> InitPanel()
    {
        if (!Hub.IsFunctionUnlock(UnlockFunKey.Arena))
        {
            LockPanel.SetActive(true);
            UnlockCond.Bind(Texts.Soldier2.Src.N01, GameDataMgr.GetUnlockStage(UnlockFunKey.Arena) ?? 0);
            yield break;
        }
        LockPanel.SetActive(false);
        myBattlePower = Hub.GetBattlePower();
        MyRankItem.SetBattlePower(myBattlePower);
        if (!NativeSupport.Instance.IsNetworkAvailable())
        {
            UIHelp.Toast(Texts.Game.NetworkUnavalible);
            ShowLoading(true);
            yield break;
        }
        ShowLoading(true);
        RegionTag.SetActive(false);
        if (!Hub.LoginData.IsLogin || Hub.LoginData.SeasonID == 0)
        {
            SeasonNum.Node.SetActive(false);
            SeasonTime.Node.SetActive(false);
            var signedIn = false;
            ServerUtil.Login(LoginType.Refresh, _ => signedIn = true);
            yield return Wait.Until(() => signedIn);
            SeasonNum.Node.SetActive(true);
            SeasonTime.Node.SetActive(true);
        }
        myArenaInfo = null;
        SeasonTime.Bind(() => Loc.Get(Texts.UIArena.SeasonTime) + " ---");
        (enteredAt, isOwnRowAskedAgain, isCupRolling, afterRoll) = (TimeTool.GetTimeStamp(), false, false, null);
        Arena.SendEnterArena(GetArenaInfo);
        StartRoutine(InitBtnBattlePass());
        if (Arena.ShowCupAdd >= 1)
            StartRoutine(ShowPassAddEffectIE());
        CheckRewardRedDot();
    }

    public void GetArenaInfo(ArenaEnterResponse data)
    {
        if (!this.Exists() || !IsShowing)
            return;
        ShowLoading(false);
        SeasonNum.Bind(Texts.UiBattlePass.SeasonNum, data.SeasonId);
        seasonEndTime = data.EndTime;
        // One countdown at a time: each entry would otherwise add another.
        CancelInvoke(TimeCountDown);
        if ((int)(data.EndTime - TimeTool.GetTimeStamp()) <= 0)
            SeasonTime.Bind(() => Loc.Get(Texts.UIArena.SeasonTime) + " ---");
        else
            InvokeRepeating(TimeCountDown, 0, CountdownSeconds);
        SeasonNum.Node.SetActive(true);
        TitleText.Node.SetActive(true);
        // The server's count of the day's tickets, which decides whether a challenge may start.
        ShowTickets(data.TicketNum);

        myArenaInfo = new ArenaRank
        {
            BattlePower = Hub.GetBattlePower(),
            CupNum = data.CupNum,
            PlayerID = data.PlayerId,
            PlayerName = data.PlayerName,
            PlayerIcon = Hub.LoginData.PlayerInfo.PlayerIcon,
            RankNum = data.RankNum,
        };
        if (Hub.LoginData.PlayerInfo.BattlePower != myBattlePower)
        {
            myArenaInfo.BattlePower = myBattlePower;
            SendSaveTeam(myBattlePower);
        }
        IsMaster = data.CupNum >= ConstValue.ArenaMasterCup;
        MyRankItem.InitItem(myArenaInfo, IsMaster, true);
        // A cup gain rolls the own row to the entry's cups; a raid logged meanwhile moves them once it is done.
        ShowCupAddEffect(Arena.ShowCupAdd);
        LayOutSide(data.RegionId);
        // A season that closed while the game ran has dropped the rewards held; its new row marks the menu. The
        // records are looked at again too: the look on showing may have gone out before the sign-in.
        CheckRewardRedDot();
        CheckRecordRedDot();
    }

    /// <summary>
    /// The marks, the menu's ranking button, the title and the ranking itself of the side of the master line that
    /// <see cref="IsMaster"/> names; a page still on its way for the side laid out before is dropped.
    /// </summary>
    private void LayOutSide(int regionId)
    {
        currentCount = 0;
        var asked = ++rankingLayouts;
        RegionTag.SetActive(!IsMaster);
        MasterMark.SetActive(IsMaster);
        BtnMaster.Node.SetActive(!IsMaster);
        BtnElites.Node.SetActive(IsMaster);
        if (IsMaster)
        {
            TitleText.Bind(Texts.UIArena.Masters);
            Arena.GetArenaMasterRankList(0, PageRows, list => WhileLaidOut(asked, list, InitRankList));
        }
        else
        {
            RegionNum.Bind(() => Loc.Get(Texts.UIArena.Region) + Invariant($" {regionId}"));
            TitleText.Bind(Texts.UiArena.Title);
            Arena.SendGetArenaRankList(0, PageRows, list => WhileLaidOut(asked, list, InitRankList));
        }
    }

    private void WhileLaidOut(int asked, List<ArenaRank> list, Action<List<ArenaRank>> show)
    {
        if (asked == rankingLayouts)
            show(list);
    }

    /// <summary>The tickets left; the challenge button goes grey without one, as the challenge list's do.</summary>
    private void ShowTickets(int tickets)
    {
        TicketNum.Bind(Texts.UIArena.RemainingNum, tickets, UIArenaDareDialog.TicketMax);
        BtnFight.Node.Grey = tickets < 1;
    }

    public void SendSaveTeam(int battlePower)
    {
        var formation = Hub.PlatformData;
        Arena.SaveDefTeamInfo(
            battlePower,
            new ArenaTeamInfo(formation.MakeWithEnemy(SoldierType.Hero), formation.MakeWithEnemy(SoldierType.Soldier)),
            null
        );
    }

    private void TimeCountDown()
    {
        var seconds = (int)(seasonEndTime - TimeTool.GetTimeStamp());
        if (seconds < 0)
        {
            CancelInvoke(TimeCountDown);
            StartRoutine(InitPanel());
            seconds = 0;
        }
        SeasonTime.Bind(() => Loc.Get(Texts.UIArena.SeasonTime) + " " + TimeTool.TimeFormat(seconds));
    }

    private void InitRankList(List<ArenaRank> list)
    {
        if (!this.Exists())
            return;
        arenaRankList.Clear();
        arenaRankList.AddRange(list);
        currentCount = list.Count;
        RankScroll.Init(InitRankItem, currentCount);
    }

    /// <summary>The player reached the end of the list: the next hundred, until a thousand are loaded.</summary>
    private void AddList()
    {
        if (currentCount >= MaxRows)
        {
            RankScroll.EndLoading();
            return;
        }
        var asked = rankingLayouts;
        if (IsMaster)
            Arena.GetArenaMasterRankList(currentCount, PageRows, list => WhileLaidOut(asked, list, UpdateRankList));
        else
            Arena.SendGetArenaRankList(currentCount, PageRows, list => WhileLaidOut(asked, list, UpdateRankList));
    }

    private void UpdateRankList(List<ArenaRank> list)
    {
        if (!this.Exists())
            return;
        arenaRankList.AddRange(list);
        currentCount += list.Count;
        RankScroll.EndLoading();
        RankScroll.UpdateChildren(InitRankItem, currentCount);
    }

    private void InitRankItem(ArenaRankItem row, int index) => row.InitItem(arenaRankList[index], IsMaster, false);

    /// <summary>
    /// The cups won by the last fight fly to the own row and roll up there; a new tier is celebrated. A hidden hub
    /// shows itself for it.
    /// </summary>
    public void ShowCupAddEffect(int addCup)
    {
        if (addCup <= 0)
            return;
        if (!IsShowing)
        {
            // Coming back enters the season anew, and that entry plays the gain once the own row is filled.
            Arena.ShowCupAdd = addCup;
            Panels.ShowPanel<UIArena>();
            return;
        }
        isCupRolling = true;
        StartRoutine(ShowCupAddEffectIE(addCup));
    }

    private IEnumerable<Wait> ShowCupAddEffectIE(int addCup)
    {
        while (myArenaInfo is null)
            yield return Wait.Frame;
        var target = myArenaInfo.CupNum;
        var cups = MyRankItem.CupText;
        cups.Text = NumberUtil.UnitFormat(target - addCup);
        yield return Wait.Seconds(CupStaySeconds);
        var flight = ItemCollectEffect
            .Create(CollectType.Level, Sprites.IconCup, Node)
            .ShowCollectAnim(addCup, cups.Node);
        StartRoutine(PlayNumberAnim(flight, cups, target - addCup, target));
        var (startLv, targetLv) = (Arena.GetRankLvCfgByCup(target - addCup), Arena.GetRankLvCfgByCup(target));
        if (startLv is not null && targetLv is not null && startLv.Level < targetLv.Level)
        {
            StartRoutine(PlayLevelUpIE(startLv, targetLv));
            ZetSdk.LogEvent(Sounds.PlayerArenaLevelUp, ("level", Hub.PlayerData.Stage));
        }
        Arena.ShowCupAdd = 0;
        yield return Wait.Seconds(flight + cups.Node.GetOrAdd<NumberScrollAnim>().DuringTime);
        isCupRolling = false;
        if (afterRoll is { } raided)
        {
            afterRoll = null;
            RefreshOwnRow(raided);
        }
    }

    /// <summary>Holds the old count while the cups are on their way, then rolls it to the new one.</summary>
    private static IEnumerable<Wait> PlayNumberAnim(float delayTime, Label text, long preNumber, long targetNumber)
    {
        text.Text = NumberUtil.UnitFormat(preNumber);
        yield return Wait.Seconds(delayTime);
        text.Node.GetOrAdd<NumberScrollAnim>().OnUpdateNumber(preNumber, targetNumber);
    }

    private IEnumerable<Wait> PlayLevelUpIE(EntityData_ArenaLevelCfg startLv, EntityData_ArenaLevelCfg targetLv)
    {
        LevelUpPanel.SetActive(true);
        BtnLvUpClose.Node.SetActive(false);
        LvUpTip.Node.SetActive(false);
        Effect_duanwei_01.SetActive(false);
        ShowTier(startLv);
        LevelBadge.LocalScale = Vector3.Zero;
        LevelBadge.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.3f);
        Effect_duanwei_01.SetActive(true);
        LevelBadge.KillTweens();
        LevelBadge.TweenScale(1.1f, ShakeSeconds).SetLoops(2, LoopType.Yoyo);
        LevelBadge.TweenLocalMoveY(HopHeight, ShakeSeconds).SetRelative().SetLoops(2, LoopType.Yoyo);
        yield return Wait.Seconds(ShakeSeconds);
        ShowTier(targetLv);
        yield return Wait.Seconds(0.2f);
        LvUpTip.Node.SetActive(true);
        LvUpTip.Bind(Texts.UIArena.LvUpTip, Loc.Get(targetLv.LevelName));
        LvUpTip.Node.LocalScale = Vector3.Zero;
        LvUpTip.Node.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.2f);
        BtnLvUpClose.Node.SetActive(true);
        BtnLvUpClose.Node.LocalScale = Vector3.Zero;
        BtnLvUpClose.Node.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);

        void ShowTier(EntityData_ArenaLevelCfg tier)
        {
            LevelIcon.SpriteName = tier.Icon;
            LevelName.Bind(tier.LevelName);
        }
    }

    /// <summary>The pass widget turns its mark until the pass's season has come from the server.</summary>
    private IEnumerable<Wait> InitBtnBattlePass()
    {
        var pass = Offered.Get<IBattlePass>();
        PanelBattlePass.Interactable = false;
        PassProgress.SetActive(false);
        PassLoading.SetActive(true);
        while (pass.MaxLevel == 0)
            yield return Wait.Frame;
        PanelBattlePass.Interactable = true;
        PassProgress.SetActive(true);
        PassLoading.SetActive(false);
        UpdateBtnBattlePass();
    }

    /// <summary>The pass level, its medals and whether a reward waits.</summary>
    public void UpdateBtnBattlePass()
    {
        var pass = Offered.Get<IBattlePass>();
        if (pass.MaxLevel == 0)
            return;
        if (pass.Level < pass.MaxLevel)
            SetBattlePassProcess(pass.Level, pass.Exp, pass.NextLevelExp(), pass.AvailableLevel() > 0);
        else
        {
            var max = pass.NextLevelExp(pass.MaxLevel);
            SetBattlePassProcess(pass.MaxLevel, max, max, pass.AvailableLevel() > 0);
        }
    }

    public void SetBattlePassProcess(int curLevel, int curExp, int maxExp, bool isClain)
    {
        var pass = Offered.Get<IBattlePass>();
        if (curLevel < pass.MaxLevel)
        {
            SliderBattlePass.FillAmount = maxExp > 0 ? (float)curExp / maxExp : 0;
            TextProgress.Text = Invariant($"{curExp}/{maxExp}");
            TextLevel.Text = Invariant($"{curLevel + 1}");
        }
        else
        {
            SliderBattlePass.FillAmount = 1;
            TextProgress.Bind(Texts.UiBattlePass.Max);
            TextLevel.Text = Invariant($"{pass.MaxLevel}");
        }
        ReceiveMark.SetActive(isClain);
        ShowPassMarks(maxExp);
    }

    /// <summary>One notch between each two medals of the level, spread evenly along the bar.</summary>
    private void ShowPassMarks(int maxExp)
    {
        var needed = maxExp - 1;
        while (lineRoot.Children.Count < needed)
            lineRoot.AddChild(PassMark());
        for (var i = 0; i < lineRoot.Children.Count; i++)
        {
            var mark = (RectNode)lineRoot.Children[i];
            mark.SetActive(i < needed);
            if (i >= needed)
                continue;
            mark.SetAnchor(new Vector2((i + 1f) / maxExp, 0.5f));
            mark.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The medal an arena win brings ticks onto the pass bar, one step at a time.</summary>
    private IEnumerable<Wait> ShowPassAddEffectIE()
    {
        var pass = Offered.Get<IBattlePass>();
        pass.CloseGainReplay();
        if (pass.MaxLevel == 0)
            yield break;
        var (level, exp) = (pass.Level, pass.Exp);
        var (startLevel, startExp, max) =
            exp > 0
                ? (level, exp - 1, pass.NextLevelExp())
                : (level - 1, pass.NextLevelExp(level - 1) - 1, pass.NextLevelExp(level - 1));
        var avail = pass.AvailableLevel();
        var waiting = avail > 0 && startLevel >= avail;
        SetBattlePassProcess(startLevel, startExp, max, waiting);
        yield return Wait.Seconds(PassWaitSeconds);
        ItemCollectEffect
            .Create(CollectType.Pass, Sprites.ItemIconBattlePass, Node)
            .ShowCollectAnim(1, PanelBattlePass.Node);
        AudioMgr.Instance.PlaySound(Sounds.BattlePassAppear);
        yield return Wait.Seconds(PassFlySeconds);
        var end = startLevel < level ? max : exp;
        for (var i = startExp; i <= end; i++)
        {
            SetBattlePassProcess(startLevel, i, max, waiting);
            yield return Wait.Seconds(PassTickSeconds);
        }
        var now = pass.AvailableLevel();
        SetBattlePassProcess(level, exp, max, now >= 1 && level >= now);
        yield return Wait.Seconds(PassSettleSeconds);
    }

    /// <summary>Unclaimed season rewards mark the menu and its entry.</summary>
    public void CheckRewardRedDot() =>
        Arena.GetArenaRewardList(list =>
        {
            if (!this.Exists())
                return;
            var waiting = list.Any(row => !row.IsClaimed && row.RankNum > 0 && row.CupNum > 0);
            MenuDot.SetActive(waiting);
            RewardsDot.SetActive(waiting);
        });

    /// <summary>An attack on the player that the records have not shown yet marks the records button.</summary>
    private void CheckRecordRedDot() =>
        Arena.GetArenaRecord(records =>
        {
            if (!this.Exists())
                return;
            var seen = Arena.ArenaBattleRecord.ToHashSet();
            var unseen = records.Where(record => record.IsBeFight && !seen.Contains(new(record.PlayerID, record.Time)));
            HistoryDot.SetActive(unseen.Any());
            // The log that the hub asks for beside the season may bring a raid of the house's gangs, which then moved
            // the cups and the rank that the entry gave the own row: they are asked for again, once.
            if (myArenaInfo is not null && !isOwnRowAskedAgain && unseen.Any(record => record.Time >= enteredAt))
            {
                isOwnRowAskedAgain = true;
                Arena.SendEnterArena(RefreshOwnRow);
            }
        });

    private void RefreshOwnRow(ArenaEnterResponse data)
    {
        if (!this.Exists() || !IsShowing || myArenaInfo is null)
            return;
        if (isCupRolling)
        {
            afterRoll = data;
            return;
        }
        (myArenaInfo.CupNum, myArenaInfo.RankNum) = (data.CupNum, data.RankNum);
        MyRankItem.CupText.Node.Get<NumberScrollAnim>()?.OnStopAnim();
        var wasMaster = IsMaster;
        IsMaster = data.CupNum >= ConstValue.ArenaMasterCup;
        MyRankItem.InitItem(myArenaInfo, IsMaster, true);
        // Cups carried across the master line put the player in the other ranking, which the hub then shows.
        if (IsMaster != wasMaster)
            LayOutSide(data.RegionId);
    }

    private void OnClickMenu()
    {
        ZetSdk.LogEvent("manuArena");
        // The dialog's frame pops in by itself each time it is shown.
        MenuPanel.SetActive(true);
    }

    private void FromMenu(Action open, int id) =>
        Online(
            () =>
            {
                MenuPanel.SetActive(false);
                ZetSdk.LogEvent("SecondLevelManu", ("id", id));
                open();
            },
            null
        );

    /// <summary>The records button's dot, which the records switch off when they open.</summary>
    public void ShowHistoryDot(bool show) => HistoryDot.SetActive(show);

    private void OnChangeName() => MyRankItem.SetPlayerName(Arena.SelfPlayerInfo.PlayerName);

    public void ShowLoading(bool show) => LoadingPanel.SetActive(show);

    private void OnBtnChellenge() =>
        Online(
            () =>
            {
                if (Settings.GetInt(FirstChallengeKey) == 0)
                {
                    ZetSdk.LogEvent("firstArena", ("level", Hub.PlayerData.Stage));
                    Settings.SetInt(FirstChallengeKey, 1);
                }
                Panels.OpenPanel(new UIArenaDareDialogData());
            },
            null
        );

    private static void Online(Action action, string? analytics)
    {
        if (!NativeSupport.Instance.IsNetworkAvailable())
        {
            UIHelp.Toast(Texts.Game.NetworkUnavalible);
            return;
        }
        if (analytics is not null)
            ZetSdk.LogEvent(analytics);
        action();
    }
}
