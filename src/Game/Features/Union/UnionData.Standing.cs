using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RedDotType = RacketRoad.Game.UI.RedDotType;

namespace RacketRoad.Game.Features.Union;

// The union's place: its ranking row and the season's ranking, the season rewards and the idle chest.
public sealed partial class UnionData
{
    private const int RankListFreshSeconds = 120;

    /// <summary>The first page of the current ranking, as last fetched.</summary>
    public List<GuildRankInfo>? UnionRankList { get; private set; }

    /// <summary>When <see cref="UnionRankList"/> was stored, in seconds; 0 after leaving a union.</summary>
    public long GetRankListTime { get; private set; }

    /// <summary>When the idle chest was last emptied, in seconds; 0 until the server has said in this run.</summary>
    public long RewardClaimTime { get; private set; }

    /// <summary>The player's union season rewards by season, shared with the season rewards panel.</summary>
    public Dictionary<int, GuildSeasonReward> SeasonRewardsDic { get; private set; } = [];

    /// <summary>
    /// The union's ranking row. Calls back at once with the row already known, and again with the server's answer: the
    /// row, or none when the server says the player has no union. Any other failure changes nothing and calls nothing
    /// back, so that an outage is never taken for the player's removal; no error is shown.
    /// </summary>
    public void SendGetMyUnionRank(Action<GuildRankInfo?>? callBack)
    {
        if (MyUnionRankInfo is not null)
            callBack?.Invoke(MyUnionRankInfo);
        NetworkManager.Instance.Post(
            Routes.GuildGetMyGuildRankInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (reply.ErrorCode is not (ErrorCode.Success or ErrorCode.ErrorGuildNot))
                    return;
                TakeRank(reply);
                callBack?.Invoke(MyUnionRankInfo);
                SaveLocalData();
            }
        );
    }

    /// <summary>A page of a ranking. The current ranking's first page is served from the last answer for two minutes.</summary>
    public void SendGetUnionRankList(
        GuildRankType type,
        int startIndex,
        int lenght,
        Action<List<GuildRankInfo>>? callBack
    )
    {
        var isFirstPage = type == GuildRankType.Current && startIndex == 0;
        if (
            isFirstPage
            && UnionRankList is not null
            && TimeTool.GetTimeStamp() - GetRankListTime < RankListFreshSeconds
        )
        {
            callBack?.Invoke(UnionRankList);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildRankList,
            new GetGuildRankListRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Type = (int)type,
                Index = startIndex,
                Length = lenght,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                List<GuildRankInfo> rows = [.. reply.InfoList];
                if (isFirstPage)
                    (UnionRankList, GetRankListTime) = (rows, TimeTool.GetTimeStamp());
                callBack?.Invoke(rows);
            }
        );
    }

    /// <summary>The season rewards, served from those kept while any are.</summary>
    public void SendGetSeasonRewardList(Action<List<GuildSeasonReward>>? callBack)
    {
        if (SeasonRewardsDic.Count > 0)
        {
            callBack?.Invoke([.. SeasonRewardsDic.Values]);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildSeasonRewardList,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                SeasonRewardsDic = [];
                foreach (var reward in reply.RewardList)
                    SeasonRewardsDic[reward.SeasonID] = reward;
                callBack?.Invoke([.. reply.RewardList]);
            }
        );
    }

    /// <summary>Claims a season's reward; the kept record is marked claimed before the caller grants it.</summary>
    public void SendClaimReward(int seasonId, Action<int>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildClaimGuildSeasonReward,
            new ClaimGuildSeasonRewardRequest { CommonRequest = ServerUtil.GetCommon(), SeasonId = seasonId },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (SeasonRewardsDic.TryGetValue(seasonId, out var reward))
                    reward.IsClaimed = true;
                callBack?.Invoke(reply.SeasonId);
                RedDotManager.Instance.NotifyAll(RedDotType.SeasonReward);
            }
        );

    /// <summary>
    /// Empties the idle chest. The caller is answered with the new claim time while the previous one is still kept, so
    /// that it can count what filled since.
    /// </summary>
    public void SendClaimIdleReward(Action<long>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildClaimGuildOfflineBox,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callBack?.Invoke(reply.ClaimTime);
                RewardClaimTime = reply.ClaimTime;
                RedDotManager.Instance.NotifyAll(RedDotType.IdleReward);
            }
        );

    private void TakeRank(GetMyGuildRankInfoResponse reply)
    {
        MyUnionRankInfo = reply.Info is { GuildId: not 0 } ? reply.Info : null;
        if (MyUnionRankInfo is not null)
        {
            UnionIdRecord = MyUnionRankInfo.GuildId;
            // The quests renew each week: the ids are fetched at each look at the union, not only when none are saved.
            SendGetQuestList(null, isQuiet: true);
        }
        RewardClaimTime = reply.ClaimTime >= 1 ? reply.ClaimTime : TimeTool.GetTimeStamp();
    }
}
