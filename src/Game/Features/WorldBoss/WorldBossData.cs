using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The world boss as the server last described it. Nothing here is saved; the lists hold for one round.</summary>
public sealed class WorldBossData : Singleton<WorldBossData>
{
    /// <summary>The exchange shop's rows by exchange id.</summary>
    public Dictionary<int, ExchangeItemData> ExchangeItemDic { get; private set; } = [];

    /// <summary>The rank rewards by round.</summary>
    public Dictionary<int, BossReward> RewardLog { get; private set; } = [];

    public BossEnterResponse? BossInfo { get; private set; }

    /// <summary>The first stage of the current boss.</summary>
    public EntityData_WorldBossPropertyCfg? BossPropertyCfg { get; private set; }

    public BossBattleType BossBattleType { get; set; }

    /// <summary>Honour gained by the last challenge, until the boss page has shown it.</summary>
    public int ShowAddMedal { get; set; }

    public void SendEnterBoss(Action<BossEnterResponse>? callback) =>
        NetworkManager.Instance.Post(
            Routes.BossEnter,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (BossInfo is not null && BossInfo.RoundNum != reply.RoundNum)
                    ClearLocalData();
                BossInfo = reply;
                var firstStage = EntityData_WorldBossCfgMgr.Instance[reply.BossId].HeroID[0];
                BossPropertyCfg = EntityData_WorldBossPropertyCfgMgr.Instance[firstStage];
                callback?.Invoke(reply);
            }
        );

    public void SendGetRewardsInfo(Action<List<BossReward>>? callback)
    {
        if (RewardLog.Count > 0)
        {
            callback?.Invoke([.. RewardLog.Values]);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.BossRewardInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                RewardLog = ByKey(reply.RewardList, reward => reward.RoundNum);
                callback?.Invoke([.. reply.RewardList]);
            }
        );
    }

    public void SendGetReward(int roundNum, Action<BossReward>? callback) =>
        NetworkManager.Instance.Post(
            Routes.BossGetReward,
            new BossGetRewardRequest { CommonRequest = ServerUtil.GetCommon(), RoundNum = roundNum },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (reply.Reward is not { } reward)
                {
                    Log.Warning($"The claim of boss round {roundNum} was answered without its row.");
                    return;
                }
                if (RewardLog.ContainsKey(reward.RoundNum))
                    RewardLog[reward.RoundNum] = reward;
                callback?.Invoke(reward);
            }
        );

    public void SendGetExchangeItems(Action<List<ExchangeItemData>>? callback)
    {
        if (ExchangeItemDic.Count > 0)
        {
            callback?.Invoke([.. ExchangeItemDic.Values]);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.BossGetExchangeItem,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                ExchangeItemDic = ByKey(reply.DataList, row => row.ExchangeId);
                callback?.Invoke([.. reply.DataList]);
            }
        );
    }

    public void SendExchangeItem(int exchangeId, Action<ExchangeItemData>? callback)
    {
        var request = new BossExchangeItemRequest { CommonRequest = ServerUtil.GetCommon(), ExchangeId = exchangeId };
        NetworkManager.Instance.Post(
            Routes.BossExchangeItem,
            request,
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (reply.Data is not { } row)
                {
                    ServerUtil.LogErrorEvent("ExchangeItemData", request.CommonRequest.ToString());
                    return;
                }
                if (ExchangeItemDic.ContainsKey(row.ExchangeId))
                    ExchangeItemDic[row.ExchangeId] = row;
                callback?.Invoke(row);
            }
        );
    }

    public void SendGetRank(Action<List<BossRank>>? callback) =>
        NetworkManager.Instance.Post(
            Routes.BossRankInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callback?.Invoke([.. reply.RankList]);
            }
        );

    /// <summary>A challenge needs no leave from the server, which takes its ticket when the fight is reported.</summary>
    public void SendStartBattle(Action? callback)
    {
        if (BossBattleType != BossBattleType.Practice)
            callback?.Invoke();
    }

    /// <summary>Reports a challenge with the hero who dealt the most damage. A practice never calls back.</summary>
    public void SendEndBattle(int damage, int heroId, int heroLv, Action? callback)
    {
        if (BossBattleType == BossBattleType.Practice)
            return;
        NetworkManager.Instance.Post(
            Routes.BossEndChallenge,
            new BossEndChallengeRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Damage = damage,
                HeroId = heroId,
                HeroLevel = heroLv,
            },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callback?.Invoke();
            }
        );
    }

    /// <summary>Grants the reward of the first band, "7" or "4;10", that reaches down to the round's rank.</summary>
    public void ClaimSeasonReward(BossReward data)
    {
        var band = EntityData_WorldBossRewardCfgMgr.Instance.Rows.FirstOrDefault(row =>
            StringExt.Convert2IntArrayTwo(row.Rank)[^1] >= data.RankNum
        );
        if (data.RankNum >= 1 && band is not null)
            GameDataMgr.Instance.ItemListData.AddItems(band.Rewards, "world_boss_rank_reward");
    }

    public void ClearLocalData()
    {
        ExchangeItemDic.Clear();
        RewardLog.Clear();
    }

    /// <summary>Files the rows of an answer by key; of two with one key, the later stands.</summary>
    private static Dictionary<int, T> ByKey<T>(IEnumerable<T> rows, Func<T, int> keyOf)
    {
        Dictionary<int, T> filed = [];
        foreach (var row in rows)
            filed[keyOf(row)] = row;
        return filed;
    }
}
