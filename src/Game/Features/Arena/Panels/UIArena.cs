using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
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

    private readonly List<ArenaRank> arenaRankList = [];
    private int currentCount;
    private long seasonEndTime;
    private ArenaRank? myArenaInfo;
    private int myBattlePower;

    public bool IsMaster { get; private set; }

    private static ArenaData Arena => ArenaData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnFight, OnBtnChellenge);
        UIHelp.OnBtnClick(BtnDefence, () => Online(() => Unbuilt.Panel("UIArenaDefense"), "enterFormation"));
        UIHelp.OnBtnClick(BtnHistory, () => Online(() => Unbuilt.Panel("UIArenaReport"), "historyDetails"));
        RankScroll.OnRightOrBottomLoad = AddList;
    }

    protected override void OnShow()
    {
        ListenerType.OnChangeName.Listen(this, OnChangeName);
        StartRoutine(InitPanel());
    }

    protected override void OnHide()
    {
        Arena.ShowCupAdd = 0;
        CancelInvoke(TimeCountDown);
    }

    private IEnumerable<Wait> InitPanel()
    {
        if (!Hub.IsFunctionUnlock(UnlockFunKey.Arena))
        {
            LockPanel.SetActive(true);
            UnlockCond.Bind("soldier/src/01", GameDataMgr.GetUnlockStage(UnlockFunKey.Arena) ?? 0);
            yield break;
        }
        LockPanel.SetActive(false);
        myBattlePower = Hub.GetBattlePower();
        MyRankItem.SetBattlePower(myBattlePower);
        if (!NativeSupport.Instance.IsNetworkAvailable())
        {
            UIHelp.Toast("Game/NetworkUnavalible");
            ShowLoading(true);
            yield break;
        }
        ShowLoading(true);
        RegionNum.Node.SetActive(false);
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
        SeasonTime.Text = Loc.Get("UIArena/SeasonTime") + " ---";
        Arena.SendEnterArena(GetArenaInfo);
    }

    public void GetArenaInfo(ArenaEnterResponse data)
    {
        if (!this.Exists() || !IsShowing)
            return;
        ShowLoading(false);
        SeasonNum.Bind("UiBattlePass/SeasonNum", data.SeasonId);
        seasonEndTime = data.EndTime;
        // One countdown at a time: each entry would otherwise add another.
        CancelInvoke(TimeCountDown);
        if ((int)(data.EndTime - TimeTool.GetTimeStamp()) <= 0)
            SeasonTime.Text = Loc.Get("UIArena/SeasonTime") + " ---";
        else
            InvokeRepeating(TimeCountDown, 0, CountdownSeconds);
        SeasonNum.Node.SetActive(true);
        TitleText.Node.SetActive(true);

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
        ShowCupAddEffect(Arena.ShowCupAdd);

        currentCount = 0;
        RegionNum.Node.SetActive(!IsMaster);
        MasterMark.SetActive(IsMaster);
        if (IsMaster)
        {
            TitleText.Bind("UIArena/Masters");
            Arena.GetArenaMasterRankList(0, PageRows, InitRankList);
        }
        else
        {
            RegionNum.Text = Loc.Get("UIArena/Region") + Invariant($" {data.RegionId}");
            TitleText.Bind("UiArena/Title");
            Arena.SendGetArenaRankList(0, PageRows, InitRankList);
        }
    }

    public void SendSaveTeam(int battlePower)
    {
        var formation = Hub.PlatformData;
        Arena.SaveDefTeamInfo(
            battlePower,
            new ArenaTeamInfo(formation.MakeWithEnemy(true), formation.MakeWithEnemy(false)),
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
        SeasonTime.Text = Loc.Get("UIArena/SeasonTime") + " " + TimeTool.TimeFormat(seconds);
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
        if (IsMaster)
            Arena.GetArenaMasterRankList(currentCount, PageRows, UpdateRankList);
        else
            Arena.SendGetArenaRankList(currentCount, PageRows, UpdateRankList);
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

    /// <summary>The cups won by the last fight roll up on the own row.</summary>
    public void ShowCupAddEffect(int addCup)
    {
        if (addCup <= 0 || myArenaInfo is null)
            return;
        var target = myArenaInfo.CupNum;
        MyRankItem.CupText.Text = Invariant($"{target - addCup}");
        MyRankItem.CupText.Node.Get<NumberScrollAnim>()?.OnUpdateNumber(target - addCup, target);
        Arena.ShowCupAdd = 0;
    }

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
            UIHelp.Toast("Game/NetworkUnavalible");
            return;
        }
        if (analytics is not null)
            ZetSdk.LogEvent(analytics);
        action();
    }
}
