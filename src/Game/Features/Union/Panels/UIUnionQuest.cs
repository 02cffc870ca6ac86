/*
 * Shows the union's level progress, its level chests and the week's quests. OnShow draws an empty
 * header, then sends two independent requests: the level answer goes to InitPanel and the quests
 * go to InitQuestList. Claiming a quest sends both again, since it can change the experience as
 * well as the list. Claiming a chest only marks it in the stored answer, unionLvExp, and pays the
 * items locally. A timer ticks once a second from OnShow until the page hides or closes or the
 * season's end has passed.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionQuestData : IOpenData<UIUnionQuest>;

/// <summary>
/// The union's quests and level: the experience bar, the chest of every level reached, the season's time left, and the
/// quests of the week, which a member with the permit claims for the union's experience.
/// </summary>
public sealed partial class UIUnionQuest : UIPanel<UIUnionQuestData>
{
    /// <summary>The quest page's help in the union help dialog.</summary>
    private const UnionCommonTipType HelpType = UnionCommonTipType.UnionQuest;

    /// <summary>
    /// Quest rows by quest id, kept so that the next answer can destroy them before it builds new
    /// ones.
    /// </summary>
    private readonly Dictionary<int, UnionQuestItem> questItemDic = [];
    /// <summary>
    /// Null until the first level answer. GetLevelReward changes its claimed flags in place, so the
    /// chest count is right without another request.
    /// </summary>
    private GetGuildLevelExpResponse? unionLvExp;
    /// <summary>
    /// On the same clock as TimeTool.GetTimeStamp, from which the time left is subtracted.
    /// </summary>
    private long seasonEndTime;

    private static UnionData Model => UnionData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The quests listed, in the order shown.</summary>
    public IReadOnlyList<GuildQuestInfo> Quests =>
        [.. TaskScroll.Content.GetAllInChildren<UnionQuestItem>().Select(item => item.Quest)];

    /// <summary>The last level answer, whose chests the page claims.</summary>
    public GetGuildLevelExpResponse? LevelAnswer => unionLvExp;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, OnBtnClose);
        UIHelp.OnBtnClick(ChestIcon, ClaimLevelChest);
        UIHelp.OnBtnClick(BtnTip, () => Panels.OpenPanel(new UIUnionCommonTipData { Type = HelpType }));
    }

    protected override void OnShow()
    {
        // Level 1 with no experience stands in the header when no rank info is cached, until
        // InitPanel redraws it.
        ShowHeader(Model.MyUnionRankInfo?.Level ?? 1, exp: 0);
        LoadingMark.SetActive(true);
        TaskScroll.Node.SetActive(false);
        ReceiveMark.SetActive(false);
        RedPoint.SetActive(false);
        Model.SendGetUnionLevelExp(InitPanel, isForce: true);
        Model.SendGetQuestList(InitQuestList);
        // Stops an earlier timer before a new one starts, so showing the page twice does not leave
        // two running. The time is also drawn at once, because the first tick comes a second
        // later.
        CancelInvoke(TimeCountDown);
        seasonEndTime = Hub.LoginData.EndTime;
        ShowLeftTime(Math.Max(0, seasonEndTime - TimeTool.GetTimeStamp()));
        InvokeRepeating(TimeCountDown, 1, 1);
    }

    protected override void OnHide() => CancelInvoke(TimeCountDown);

    private void ShowHeader(int level, int exp)
    {
        var rank = Model.MyUnionRankInfo;
        UnionName.Text = rank is null ? "" : UnionLook.Named(rank);
        UnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(rank?.Icon ?? 0);
        UnionLevel.Text = UnionLook.Level(level);
        // A level missing from the table counts as needing 0 experience.
        var full = EntityData_UnionLevelCfgMgr.Instance.GetDataByLevel(level)?.Exp ?? 0;
        // Guards against dividing by zero and keeps the bar within its ends. With 150 of 600 it
        // fills to 0.25; 700 of 600 stays at 1, though the text still reads "700/600".
        ExpFill.FillAmount = full > 0 ? Math.Clamp(exp / (float)full, 0, 1) : 0;
        ExpText.Text = Invariant($"{exp}/{full}");
    }

    private void InitPanel(GetGuildLevelExpResponse reply)
    {
        if (!this.Exists())
            return;
        unionLvExp = reply;
        ShowHeader(Model.MyUnionRankInfo?.Level ?? reply.Level, reply.Exp);
        UpdateRewardChest();
    }

    private void UpdateRewardChest()
    {
        // Counts the chests not yet claimed; before any answer that is 0, which hides both the
        // glow and the badge.
        var waiting = unionLvExp?.RewardList.Count(reward => !reward.IsClaimed) ?? 0;
        ReceiveMark.SetActive(waiting > 0);
        RedPoint.SetActive(waiting > 0);
        RewardNum.Text = Invariant($"{waiting}");
    }

    private void ClaimLevelChest()
    {
        // Each tap claims one chest, the first unclaimed in the answer's order. With none waiting,
        // the toast names the level that brings the next one: at level 4 it says 5.
        if (unionLvExp?.RewardList.FirstOrDefault(reward => !reward.IsClaimed) is { } chest)
            Model.SendClaimLevelChest(chest.Level, GetLevelReward);
        else
        {
            var next = (unionLvExp?.Level ?? Model.MyUnionRankInfo?.Level ?? 1) + 1;
            UIHelp.Toast(Texts.UIUnion.LvChestTip, Invariant($"{next}"));
        }
    }

    /// <summary>Pays the level's chest from the table, as the server names only the level.</summary>
    private void GetLevelReward(int level)
    {
        if (unionLvExp is { } answer)
        {
            // The flag is set before UpdateRewardChest counts again, or the chest just claimed
            // would still glow.
            foreach (var reward in answer.RewardList.Where(reward => reward.Level == level))
                reward.IsClaimed = true;
        }
        IReadOnlyDictionary<int, int> rewards =
            EntityData_UnionLevelCfgMgr.Instance.GetDataByLevel(level)?.Rewards ?? new Dictionary<int, int>();
        // Joins the rewards as "id;count|": 20 of item 7 and 1 of item 9 give "7;20|9;1|". The
        // gain screen and the log event both take this text.
        var text = string.Concat(rewards.Select(reward => Invariant($"{reward.Key};{reward.Value}|")));
        // Items are credited before the check that the page exists, so a chest is paid even if the
        // page closed while the claim was under way. A level missing from the table adds nothing.
        foreach (var (itemId, count) in rewards)
            Hub.ItemListData.AddItemNum(itemId, count, "union_level_reward", isSave: true, playEffect: false);
        GainScreens.Instance.Items(text, null);
        if (this.Exists())
            UpdateRewardChest();
        ZetSdk.LogEvent(
            "claimClanLvBox",
            ("level", Hub.PlayerData.Stage),
            ("clanLv", Model.MyUnionInfo?.Level ?? level),
            ("reward", text),
            ("clanScore", Model.MyUnionRankInfo?.CupNum ?? 0)
        );
    }

    private void InitQuestList(List<GuildQuestInfo> quests)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        TaskScroll.Node.SetActive(true);
        // The old rows are destroyed first, since this also runs after each claim and would
        // otherwise list the quests twice.
        foreach (var item in questItemDic.Values)
            item.Node.Destroy();
        questItemDic.Clear();
        var hasMain = false;
        foreach (var quest in quests)
        {
            // A quest without a row in the table is left out of the list.
            if (EntityData_UnionQuestCfgMgr.Instance.GetDataByID(quest.QuestId) is not { } row)
                continue;
            var item = UIHelp.InstantItem(UnionQuestItem.Create(), TaskScroll.Content);
            item.Node.SetActive(true);
            if (row.MainType == 1)
            {
                // Taking the weekly heading's index pushes that heading down by one, so each
                // further main quest lands just above it and they keep the order of the answer.
                // Other rows stay where InstantItem put them.
                item.Node.SiblingIndex = QusetsTitle2.SiblingIndex;
                hasMain = true;
            }
            item.Claimed = OnBtnClaim;
            item.Gone = OnBtnGo;
            questItemDic[quest.QuestId] = item;
            item.InitQuestItem(quest);
        }
        // The main heading is hidden when no main quest was listed, so it does not stand over
        // nothing.
        QusetsTitle1.SetActive(hasMain);
    }

    private void OnBtnClaim(int questId)
    {
        // The permit is checked before anything is sent; a member without it only sees the error
        // toast.
        if (Model.IsHavePermit(UnionPermit.ExpGet))
        {
            LoadingMark.SetActive(true);
            // A refused claim stops the waiting mark, rather than leave it turning until the page is opened again.
            Model.SendClaimUnionQuest(questId, ClaimCallback, failed: LoadingMark.StopWaiting);
        }
        else
            UIHelp.Toast(Texts.Error.Error3205, " 3205");
    }

    private void ClaimCallback(GuildQuestInfo? quest)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        // Taken before the request, because InitPanel replaces unionLvExp and the comparison would
        // then find no rise.
        var levelBefore = unionLvExp?.Level ?? 0;
        Model.SendGetUnionLevelExp(
            reply =>
            {
                if (levelBefore < reply.Level)
                    ZetSdk.LogEvent(
                        "clanLevelUp",
                        ("level", Hub.PlayerData.Stage),
                        ("clanLv", Model.MyUnionInfo?.Level ?? reply.Level),
                        ("clanScore", Model.MyUnionRankInfo?.CupNum ?? 0)
                    );
                InitPanel(reply);
            },
            isForce: true
        );
        Model.SendGetQuestList(InitQuestList);
        // With no quest in the answer the id is 0, and the event is still logged.
        var questId = quest?.QuestId ?? 0;
        ZetSdk.LogEvent(
            "completeClanMission",
            ("type", questId / 100),
            ("id", questId),
            ("clanScore", Model.MyUnionRankInfo?.CupNum ?? 0),
            ("clanRank", Model.MyUnionRankInfo?.RankNum ?? 0)
        );
    }

    private void OnBtnGo(EntityData_UnionQuestCfg row)
    {
        // The jump comes first, then this page and the union page close to uncover its target.
        UIHelp.JumpUI((JumpDes)row.InterfaceID);
        OnBtnClose();
        Panels.ClosePanel<UIUnionRank>(forceDestroy: true);
        ZetSdk.LogEvent("clanMissionJump", ("level", Hub.PlayerData.Stage), ("missionid", row.ID));
    }

    private void TimeCountDown()
    {
        var remaining = seasonEndTime - TimeTool.GetTimeStamp();
        // At exactly 0 the timer runs on for one more tick; the first negative value stops it and
        // is shown as 0.
        if (remaining < 0)
        {
            CancelInvoke(TimeCountDown);
            remaining = 0;
        }
        ShowLeftTime(remaining);
    }

    private void ShowLeftTime(long remaining) =>
        LeftTime.Bind(Texts.UiBattlePass.EndTime, TimeTool.TimeFormat(remaining));

    private void OnBtnClose()
    {
        // OnHide cancels the timer as well; cancelling here stops it before the closing begins.
        CancelInvoke(TimeCountDown);
        CloseSelf();
    }
}
