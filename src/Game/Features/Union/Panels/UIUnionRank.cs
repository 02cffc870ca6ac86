/*
 * Runs the union hub from showing to leaving. UpdatePanel restarts the SetUp routine, which signs
 * in again if the season is over, starts the countdown and asks for the player's own union. That
 * reply sets hasUnion and only then asks for the first ranking page, because the rows are drawn
 * differently for a player in a union. Further pages are appended through AddList and
 * UpdateRankList. Replies come later, so the ranking callbacks first check that the panel still
 * exists.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Game.Features.Union.Seasons;
using RacketRoad.Game.Features.Union.Shop;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;
using RedDotType = RacketRoad.Game.UI.RedDotType;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>
/// Has no properties, because the hub reads its state from UnionData and GameDataMgr when it shows.
/// </summary>
public sealed record UIUnionRankData : IOpenData<UIUnionRank>;

/// <summary>
/// The union hub: the season and its countdown, the ranking of unions page by page, the player's own union, and the
/// ways into every union page.
/// </summary>
public sealed partial class UIUnionRank : UIPanel<UIUnionRankData>
{
    /// <summary>Ranking rows asked at a time, and the most the list ever loads.</summary>
    public const int PageRows = 50,
        MaxRows = 500;

    /// <summary>Digits of the union coin count before it is shortened.</summary>
    private const int CoinDigits = 5;

    /// <summary>
    /// Seconds the old count stays on screen after the collect effect is launched, before the
    /// number rolls up.
    /// </summary>
    private const float CoinRollDelay = 1.2f;

    /// <summary>
    /// Entry i backs row i of the scroller, so the count given to RankScroll must not exceed the
    /// length of this list.
    /// </summary>
    private readonly List<GuildRankInfo> unionRankList = [];
    /// <summary>
    /// Set by the reply about the player's own union; until the first one arrives it is false, and
    /// the quests button leads to the search.
    /// </summary>
    private bool hasUnion;
    private GuildRankInfo? myUnionInfo;
    private int seasonId;
    /// <summary>
    /// Compared with and subtracted from TimeTool.GetTimeStamp, so it must stay on the same clock
    /// and in the same unit.
    /// </summary>
    private long seasonEndTime;
    /// <summary>
    /// Rows loaded so far, which is also the offset of the next page: after a full first page it is
    /// 50.
    /// </summary>
    private int currentCount;

    private static UnionData Model => UnionData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>Whether the last ranking row named the player's union.</summary>
    public bool HasUnion => hasUnion;

    /// <summary>The ranking rows loaded so far.</summary>
    public IReadOnlyList<GuildRankInfo> RankRows => unionRankList;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnJoin, () => Panels.OpenPanel<UIUnionSearch>());
        UIHelp.OnBtnClick(BtnMenu, ShowMenu);
        UIHelp.OnBtnClick(BtnMenuClose, () => MenuPanel.SetActive(false));
        UIHelp.OnBtnClick(BtnMenuBack, () => MenuPanel.SetActive(false));
        UIHelp.OnBtnClick(BtnShop, () => Panels.OpenPanel<UIUnionShop>());
        UIHelp.OnBtnClick(BtnChat, () => Panels.OpenPanel<UIUnionChat>());
        UIHelp.OnBtnClick(BtnMember, () => Panels.OpenPanel<UIUnionMembers>());
        UIHelp.OnBtnClick(
            BtnQuests,
            () =>
            {
                // Read at the tap, not at the wiring, so one button serves both states; its label
                // is switched to match when the union reply arrives.
                if (hasUnion)
                    Panels.OpenPanel<UIUnionQuest>();
                else
                    Panels.OpenPanel<UIUnionSearch>();
            }
        );
        UIHelp.OnBtnClick(BtnIdleBox, () => Panels.OpenPanel<UIUnionIdleReward>());
        // The three menu entries go through FromMenu, which hides the menu first, so it is not
        // still open over the hub when the player comes back.
        UIHelp.OnBtnClick(
            BtnRewards,
            () => FromMenu(() => Panels.OpenPanel(new UIArenaRewardsData { isUnion = true }))
        );
        UIHelp.OnBtnClick(BtnLastSeason, () => FromMenu(() => Panels.OpenPanel(new UIUnionLastSeasonData())));
        UIHelp.OnBtnClick(BtnDesc, () => FromMenu(() => Panels.OpenPanel(new UIUnionRuleData())));
        UIHelp.OnBtnClick(BtnBack, Leave);
        // AddList has to answer with EndLoading, at once when the limit is reached or else when
        // the rows arrive.
        RankScroll.OnRightOrBottomLoad = AddList;
        ZetSdk.LogEvent("enterClan", ("level", Hub.PlayerData.Stage));
    }

    protected override void OnShow()
    {
        // The panel is passed as the owner of these subscriptions, which lets OnHide drop them
        // with a single Forget.
        ListenerType.OnAddUnionCoinEff.Listen(this, ShowAddUnionCoin);
        ListenerType.OnRefreshUnionCoinText.Listen(this, UpdateCoinNum);
        ListenerType.OnUpdateUnion.Listen(this, UpdatePanel);
        ListenerType.SyncChatMsg.Listen(this, _ => ShowUnread());
        ListenerType.ReceivedChatMsg.Listen(this, _ => ShowUnread());
        ListenerType.ClearUnreadMsg.Listen(this, OnClearUnreadMsg);
        // Set before the notification, so anything that reads it while handling NotifyAll finds it
        // true.
        Model.HasEnterUnion = true;
        RedDotManager.Instance.NotifyAll(RedDotType.NoUnion);
        MenuPanel.SetActive(false);
        // A chat that stayed connected signs in no more, so no page comes to show the count: the union's own count
        // shows until one comes.
        ChatRedPoint.SetActive(false);
        // Must follow the hiding of the badge, because ShowUnread only turns it on and returns
        // early when the count is zero.
        ShowUnread();
        UpdatePanel();
    }

    protected override void OnHide()
    {
        // Without this the timer would go on behind the hidden panel and rerun SetUp once the
        // season ended.
        CancelInvoke(TimeCountDown);
        EventBus.Forget(this);
    }

    private void UpdatePanel()
    {
        // Keeps two SetUp runs from overlapping when OnUpdateUnion fires while one still waits for
        // a sign-in. It also stops a pending RollCoins, after which SetUp writes the current coin
        // count itself once it finds a network.
        StopAllRoutines();
        StartRoutine(SetUp());
    }

    private IEnumerable<Wait> SetUp()
    {
        ShowLoading(true);
        if (!NativeSupport.Instance.IsNetworkAvailable())
        {
            UIHelp.Toast(Texts.Game.NetworkUnavalible);
            yield break;
        }
        UpdateCoinNum();
        seasonId = Hub.LoginData.SeasonID;
        seasonEndTime = Hub.LoginData.EndTime;
        // A season id of 0 or an end time already reached means the held login data cannot be
        // shown, so a refresh login runs first and the season box stays hidden meanwhile.
        if (seasonId == 0 || TimeTool.GetTimeStamp() >= seasonEndTime)
        {
            SeasonBox.SetActive(false);
            var signedIn = false;
            ServerUtil.Login(LoginType.Refresh, _ => signedIn = true);
            // Yields frame by frame until the callback flips the flag, so the game keeps running;
            // both season values are then read again from LoginData.
            while (!signedIn)
                yield return Wait.Frame;
            seasonId = Hub.LoginData.SeasonID;
            seasonEndTime = Hub.LoginData.EndTime;
            SeasonBox.SetActive(true);
        }
        ShowLeftTime();
        SeasonNum.Bind(Texts.UiBattlePass.SeasonNum, seasonId);
        // Cancelling first leaves one timer instead of two when SetUp runs again.
        CancelInvoke(TimeCountDown);
        InvokeRepeating(TimeCountDown, 1, 1);
        // The loading mark raised at the top goes off at the end of this chain: own rank, ranking
        // request, then InitRankList.
        Model.SendGetMyUnionRank(RecevieGetMyUnionRank);
        Model.SendGetMyUnionInfo(GetMyUnionInfo);
        _ = ChatServerManager.Instance;
    }

    /// <summary>A union with a chat group connects the chat; it stays connected when the hub closes.</summary>
    private void GetMyUnionInfo(GetGuildInfoResponse unionInfo)
    {
        // The pattern also fails for a null Info, so neither that nor group 0 connects the chat.
        if (unionInfo.Info is { GroupId: not 0 })
            ChatServerManager.Instance.ConnectServer();
    }

    private void ShowLeftTime() =>
        LeftTime.Bind(
            Texts.UiBattlePass.EndTime,
            TimeTool.TimeFormatDH(Math.Max(0, seasonEndTime - TimeTool.GetTimeStamp()))
        );

    private void TimeCountDown()
    {
        // Strictly below zero: with an end of 1000, the tick at 1000 gives 0 and only redraws,
        // while the tick at 1001 gives -1, stops the timer and reruns SetUp, whose own test then
        // finds the season over. ShowLeftTime clamps the -1 to 0.
        if ((int)(seasonEndTime - TimeTool.GetTimeStamp()) < 0)
        {
            CancelInvoke(TimeCountDown);
            UpdatePanel();
        }
        ShowLeftTime();
    }

    /// <summary>The player's own union row, or none; a union the device remembered and the server no longer does was left involuntarily.</summary>
    private void RecevieGetMyUnionRank(GuildRankInfo? info)
    {
        if (!this.Exists())
            return;
        // A null row and a row with GuildId 0 both count as having no union.
        hasUnion = info is { GuildId: not 0 };
        if (hasUnion)
        {
            myUnionInfo = info;
            MyRankItem.InitItem(true, info!);
            // The chest wears the look of the rank's tier: the higher the tier, the richer the chest.
            ChestImg.SpriteName = UnionData.GetUnionIdleLevel(info!.RankNum)?.Icon ?? Sprites.UnionChest3;
        }
        else if (Model.UnionIdRecord != 0)
        {
            // Cleared and saved before the tip opens, so the next reply without a union does not
            // announce the removal again.
            Model.UnionIdRecord = 0;
            Model.SaveLocalData();
            Panels.OpenPanel(
                new UICommonTipsData { Tips = Loc.Get(Texts.UIUnion.KickOutTip, "已被移除公会!"), IsShowClose = false }
            );
        }
        BtnIdleBox.Node.SetActive(hasUnion);
        BtnChat.Node.SetActive(hasUnion);
        BtnMember.Node.SetActive(hasUnion);
        MyRankItem.Node.SetActive(hasUnion);
        NoUnion.SetActive(!hasUnion);
        BtnQuestsLabel.Bind(hasUnion ? Texts.UIUnion.Quests : Texts.UIUnion.Search);
        // Asked for here and not in SetUp, because InitRankItem passes hasUnion to the rows and it
        // has to be settled by then.
        SendGetUnionRankList();
    }

    private void SendGetUnionRankList()
    {
        currentCount = 0;
        Model.SendGetUnionRankList(GuildRankType.Current, 0, PageRows, InitRankList);
    }

    private void InitRankList(List<GuildRankInfo> rankList)
    {
        if (!this.Exists())
            return;
        ShowLoading(false);
        // A refresh replaces the rows; without the Clear they would be added a second time.
        unionRankList.Clear();
        unionRankList.AddRange(rankList);
        currentCount = unionRankList.Count;
        RankScroll.Init(InitRankItem, currentCount);
    }

    private void InitRankItem(UIUnionRankItem row, int index) => row.InitItem(hasUnion, unionRankList[index]);

    /// <summary>The player reached the end of the list: the next fifty, until five hundred are loaded.</summary>
    private void AddList()
    {
        // At 450 rows one more page is asked for, and a full one makes 500; the next pull stops
        // here. EndLoading is still needed, or the scroller would be left waiting for rows.
        if (currentCount >= MaxRows)
        {
            RankScroll.EndLoading();
            return;
        }
        Model.SendGetUnionRankList(GuildRankType.Current, currentCount, PageRows, UpdateRankList);
    }

    private void UpdateRankList(List<GuildRankInfo> addList)
    {
        if (!this.Exists())
            return;
        // The list grows before UpdateChildren gets the new count, since InitRankItem indexes into
        // it. An empty page leaves the count as it was and just ends the loading.
        unionRankList.AddRange(addList);
        currentCount += addList.Count;
        RankScroll.EndLoading();
        RankScroll.UpdateChildren(InitRankItem, currentCount);
    }

    private void UpdateCoinNum() =>
        CoinNum.Text = NumberUtil.UnitFormat(Hub.ItemListData.GetItemNum(ConstValue.ItemUnionCoin), CoinDigits);

    private void ShowAddUnionCoin(long amount)
    {
        if (amount <= 0)
            return;
        var held = Hub.ItemListData.GetItemNum(ConstValue.ItemUnionCoin);
        ItemCollectEffect
            .Create(CollectType.UnionCoin, Sprites.ItemIconUnionCoin, Node)
            .ShowCollectAnim(amount, CoinNum.Node);
        // The held count already includes the gain, so the roll starts from the difference:
        // holding 120 after a gain of 20 rolls from 100 to 120.
        StartRoutine(RollCoins(held - amount, held));
    }

    private IEnumerable<Wait> RollCoins(long previous, long target)
    {
        // Puts the old count back first, as the label may already show the new one. The scroll
        // animation on the node is reused if present, so repeated gains do not add a second.
        CoinNum.Text = NumberUtil.UnitFormat(previous, CoinDigits);
        yield return Wait.Seconds(CoinRollDelay);
        (CoinNum.Node.Get<NumberScrollAnim>() ?? CoinNum.Node.Add<NumberScrollAnim>()).OnUpdateNumber(
            previous,
            target,
            "",
            true
        );
    }

    private void ShowUnread()
    {
        if (Model.UnreadMsgNum <= 0)
            return;
        ChatRedPoint.SetActive(true);
        UnreadNum.Text = Invariant($"{Model.UnreadMsgNum}");
    }

    private void OnClearUnreadMsg(long shown)
    {
        ChatRedPoint.SetActive(false);
        Model.UnreadMsgNum = 0;
        Model.ReadChatMaxIndex = (int)shown;
        // Saved last, so that the zero count and the new read index are both in place.
        Model.SaveLocalData();
    }

    private void ShowMenu()
    {
        MenuPanel.SetActive(true);
    }

    private void FromMenu(Action open)
    {
        MenuPanel.SetActive(false);
        open();
    }

    private void ShowLoading(bool isShow) => LoadingMark.SetActive(isShow);

    /// <summary>The union's pages go with the hub.</summary>
    private void Leave()
    {
        Panels.ClosePanel<UIUnionChat>(forceDestroy: true);
        Panels.ClosePanel<UIUnionRank>(forceDestroy: true);
    }
}
