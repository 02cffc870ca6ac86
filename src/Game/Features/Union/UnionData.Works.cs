using RacketRoad.Game.Net;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RedDotType = RacketRoad.Game.UI.RedDotType;

namespace RacketRoad.Game.Features.Union;

// What the union's members build together: its shop, its quests and its levels.
public sealed partial class UnionData
{
    /// <summary>The last quest list, shared with the quest page.</summary>
    public List<GuildQuestInfo> QuestTempData { get; private set; } = [];

    /// <summary>The last level answer, shared with the quest page, which marks its chests claimed in it.</summary>
    public GetGuildLevelExpResponse? UnionLevelTempData { get; private set; }

    /// <param name="failed">Runs when the server refuses, after its error is shown.</param>
    public void SendGetUnionShopData(
        Action<GetGuildShopDataResponse>? callBack,
        bool isHandRefresh,
        Action? failed = null
    ) =>
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildShopData,
            new GetGuildShopDataRequest { CommonRequest = ServerUtil.GetCommon(), IsHandRefresh = isHandRefresh },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
                else
                    failed?.Invoke();
            }
        );

    public void SendBuyUnionShop(Action<ExchangeGuildShopResponse>? callBack, int exchangeId) =>
        NetworkManager.Instance.Post(
            Routes.GuildExchangeGuildShop,
            new ExchangeGuildShopRequest { CommonRequest = ServerUtil.GetCommon(), ExchangeId = exchangeId },
            reply => Answer(reply.ErrorCode, reply, callBack)
        );

    /// <summary>Calls back at once with the quests when they are known, and again with the server's answer.</summary>
    /// <param name="isQuiet">A fetch that no player asked for shows no error when it fails.</param>
    public void SendGetQuestList(Action<List<GuildQuestInfo>>? callBack, bool isQuiet = false)
    {
        if (QuestTempData.Count > 0)
            callBack?.Invoke(QuestTempData);
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildQuestList,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (isQuiet ? reply.ErrorCode != ErrorCode.Success : !ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                MyQuestId = [.. reply.InfoList.Select(quest => quest.QuestId)];
                SaveLocalData();
                QuestTempData = [.. reply.InfoList];
                callBack?.Invoke(QuestTempData);
            }
        );
    }

    /// <param name="failed">Runs when the server refuses the claim, after its error is shown.</param>
    public void SendClaimUnionQuest(int questId, Action<GuildQuestInfo?>? callback, Action? failed = null) =>
        NetworkManager.Instance.Post(
            Routes.GuildClaimGuildQuest,
            new ClaimGuildQuestRequest { CommonRequest = ServerUtil.GetCommon(), QuestId = questId },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callback?.Invoke(reply.Info);
                else
                    failed?.Invoke();
            }
        );

    /// <summary>Reports one step of a quest; nothing is shown or retried whatever comes back.</summary>
    public void SendNotifyQuest(int questId, int num) =>
        NetworkManager.Instance.Post(
            Routes.GuildNotifyGuildQuest,
            new NotifyGuildQuestRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                QuestId = questId,
                Num = num,
            },
            reply =>
            {
                // The union's quests renew each week while the saved ids stay last week's: a report for one that is
                // gone is refused, and the ids are fetched again so that the next steps reach this week's quests.
                if (reply.ErrorCode == ErrorCode.ErrorGuildQuestIdNot && MyQuestId.Contains(questId))
                {
                    MyQuestId = [];
                    SendGetQuestList(null, isQuiet: true);
                }
            }
        );

    /// <summary>The union's level; unless forced, the last answer however old.</summary>
    public void SendGetUnionLevelExp(Action<GetGuildLevelExpResponse>? callback, bool isForce)
    {
        if (!isForce && UnionLevelTempData is not null)
        {
            callback?.Invoke(UnionLevelTempData);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildLevelExp,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                MyUnionInfo?.Level = reply.Level;
                MyUnionInfo?.Exp = reply.Exp;
                MyUnionRankInfo?.Level = reply.Level;
                UnionLevelTempData = reply;
                callback?.Invoke(reply);
            }
        );
    }

    /// <summary>Claims a level's chest; the caller marks it claimed before the level dot looks again.</summary>
    public void SendClaimLevelChest(int level, Action<int>? callback) =>
        NetworkManager.Instance.Post(
            Routes.GuildClaimGuildLevel,
            new ClaimGuildLevelRequest { CommonRequest = ServerUtil.GetCommon(), Level = level },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callback?.Invoke(reply.Reward?.Level ?? level);
                RedDotManager.Instance.NotifyAll(RedDotType.LevelReward);
            }
        );
}
