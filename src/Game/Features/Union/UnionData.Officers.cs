using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union;

// What an officer does to a member from the member's card, and the claim of a union season's reward.
public sealed partial class UnionData
{
    public void SendKickUnion(string playerId, Action<KickGuildResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildKickGuild,
            new KickGuildRequest { CommonRequest = ServerUtil.GetCommon(), PlayerId = playerId },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
            }
        );

    /// <summary>Gives a member a new job: one number lower is a promotion, one higher a demotion.</summary>
    public void SendUpdateGuildJob(string playerId, GuildJob guildJob, Action<UpdateGuildJobResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildUpdateGuildJob,
            new UpdateGuildJobRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = playerId,
                GuildJob = guildJob,
            },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
            }
        );

    /// <summary>
    /// Claims a union season's reward. The server's yes pays it at once, before any panel hears of it, so that a
    /// panel closed meanwhile does not cost the reward; then the caller is told the season.
    /// </summary>
    public void SendClaimReward(int seasonId, Action<int>? callback) =>
        NetworkManager.Instance.Post(
            Routes.GuildClaimGuildSeasonReward,
            new ClaimGuildSeasonRewardRequest { CommonRequest = ServerUtil.GetCommon(), SeasonId = seasonId },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                ClaimSeasonReward(reply.SeasonId);
                callback?.Invoke(reply.SeasonId);
                RedDotManager.Instance.NotifyAll(UI.RedDotType.SeasonReward);
            }
        );

    /// <summary>Pays the union tier of the season's rank and marks the held row claimed; the row, or none.</summary>
    public GuildSeasonReward? ClaimSeasonReward(int seasonId)
    {
        var index = seasonRewards.FindIndex(reward => reward.SeasonID == seasonId);
        if (index < 0)
            return null;
        var reward = seasonRewards[index];
        if (!reward.IsClaimed && reward.RankNum >= 1 && GetUnionIdleLevel(reward.RankNum) is { } tier)
        {
            var granted = "";
            foreach (var (id, count) in tier.Rewards)
            {
                GameDataMgr.Instance.ItemListData.AddItemNum(id, count, "union_season_reward", true, true);
                granted += Invariant($"{id};{count}|");
            }
            ZetSdk.LogEvent("claimSeasonRewards", ("reward", granted));
        }
        reward = reward.Clone();
        reward.IsClaimed = true;
        seasonRewards[index] = reward;
        return reward;
    }

    /// <summary>The held row of a union season, or none.</summary>
    public GuildSeasonReward? GetSeasonReward(int seasonId) =>
        seasonRewards.Find(reward => reward.SeasonID == seasonId);
}
