using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union;

// Requests for the union's state, and the answers kept from them.
public sealed partial class UnionData
{
    private const int ApplicationsFreshSeconds = 120;

    private GetGuildApplyListResponse? applications;
    private long applicationsTime;
    private List<GuildQuestInfo> quests = [];
    private List<GuildSeasonReward> seasonRewards = [];
    private GetGuildLevelExpResponse? level;

    /// <summary>When the idle chest was last claimed; 0 until the server has said.</summary>
    public long RewardClaimTime { get; private set; }

    public void SendGetMyUnionInfo(Action<GetGuildInfoResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildGetMyGuildInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                MyUnionInfo = reply.Info?.Id >= 1 ? reply.Info : null;
                MyUnionMember = [.. reply.MemberList];
                callBack?.Invoke(reply);
            }
        );

    public void SendGetUnionApprovalInfo(Action<GetGuildApplyListResponse>? callBack, int idx, int len, bool isForce)
    {
        var isFresh = TimeTool.GetTimeStamp() - applicationsTime < ApplicationsFreshSeconds;
        if (idx == 0 && !isForce && isFresh && applications is not null)
        {
            callBack?.Invoke(applications);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildApplyList,
            new GetGuildApplyListRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Index = idx,
                Length = len,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (idx == 0)
                    (applications, applicationsTime) = (reply, TimeTool.GetTimeStamp());
                callBack?.Invoke(reply);
            }
        );
    }

    /// <summary>Calls back at once with the ranking row when one is known, and again with the server's answer.</summary>
    public void SendGetMyUnionRank(Action<GuildRankInfo?>? callBack)
    {
        if (MyUnionRankInfo is not null)
            callBack?.Invoke(MyUnionRankInfo);
        NetworkManager.Instance.Post(
            Routes.GuildGetMyGuildRankInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                TakeRank(reply);
                callBack?.Invoke(reply.Info);
                SaveLocalData();
            }
        );
    }

    public void SendGetSeasonRewardList(Action<List<GuildSeasonReward>>? callBack)
    {
        if (seasonRewards.Count > 0)
        {
            callBack?.Invoke([.. seasonRewards]);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildSeasonRewardList,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                seasonRewards = [.. reply.RewardList];
                callBack?.Invoke([.. seasonRewards]);
            }
        );
    }

    /// <summary>Calls back at once with the quests when they are known, and again with the server's answer.</summary>
    public void SendGetQuestList(Action<List<GuildQuestInfo>>? callBack)
    {
        if (quests.Count > 0)
            callBack?.Invoke(quests);
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildQuestList,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                quests = [.. reply.InfoList];
                MyQuestId = quests.ConvertAll(quest => quest.QuestId);
                SaveLocalData();
                callBack?.Invoke(quests);
            }
        );
    }

    public void SendNotifyQuest(int questId, int num) =>
        NetworkManager.Instance.Post(
            Routes.GuildNotifyGuildQuest,
            new NotifyGuildQuestRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                QuestId = questId,
                Num = num,
            },
            null
        );

    public void SendGetUnionLevelExp(Action<GetGuildLevelExpResponse>? callBack, bool isForce)
    {
        if (!isForce && level is not null)
        {
            callBack?.Invoke(level);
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
                level = reply;
                callBack?.Invoke(reply);
            }
        );
    }

    private void TakeRank(GetMyGuildRankInfoResponse reply)
    {
        RewardClaimTime = reply.ClaimTime >= 1 ? reply.ClaimTime : TimeTool.GetTimeStamp();
        MyUnionRankInfo = reply.Info is { GuildId: not 0 } ? reply.Info : null;
        if (MyUnionRankInfo is null)
            return;
        UnionIdRecord = MyUnionRankInfo.GuildId;
        if (MyQuestId.Count == 0)
            SendGetQuestList(null);
    }
}
