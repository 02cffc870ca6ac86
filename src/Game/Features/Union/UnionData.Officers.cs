using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union;

// The payment of a union season's reward that the server has agreed to.
public sealed partial class UnionData
{
    /// <summary>
    /// Pays the union tier of the season's place, once the server has agreed to the claim, and returns the held row;
    /// none when no row of that season is held.
    /// </summary>
    public GuildSeasonReward? ClaimSeasonReward(int seasonId)
    {
        if (!SeasonRewardsDic.TryGetValue(seasonId, out var reward))
            return null;
        if (reward.RankNum >= 1 && GetUnionIdleLevel(reward.RankNum) is { } tier)
        {
            var granted = "";
            foreach (var (id, count) in tier.Rewards)
            {
                GameDataMgr.Instance.ItemListData.AddItemNum(id, count, "union_season_reward", true, true);
                granted += Invariant($"{id};{count}|");
            }
            ZetSdk.LogEvent("claimSeasonRewards", ("reward", granted));
        }
        reward.IsClaimed = true;
        return reward;
    }

    /// <summary>The held row of a union season, or none.</summary>
    public GuildSeasonReward? GetSeasonReward(int seasonId) => SeasonRewardsDic.GetValueOrDefault(seasonId);
}
