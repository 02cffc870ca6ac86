using System.Globalization;
using Google.Protobuf;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Boss;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// The world boss as the server last described it. Nothing here is saved but a report whose reply has not come; the
/// lists hold for one round.
/// </summary>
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

    /// <summary>Claims a past round's reward; <paramref name="refused"/> hears an answer that grants nothing.</summary>
    public void SendGetReward(int roundNum, Action<BossReward>? callback, Action? refused = null) =>
        NetworkManager.Instance.Post(
            Routes.BossGetReward,
            new BossGetRewardRequest { CommonRequest = ServerUtil.GetCommon(), RoundNum = roundNum },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                {
                    refused?.Invoke();
                    return;
                }
                if (reply.Reward is not { } reward)
                {
                    Log.Warning($"The claim of boss round {roundNum} was answered without its row.");
                    refused?.Invoke();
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

    /// <summary>Buys one of an exchange row; <paramref name="refused"/> hears an answer that sells nothing.</summary>
    public void SendExchangeItem(int exchangeId, Action<ExchangeItemData>? callback, Action? refused = null)
    {
        var request = new BossExchangeItemRequest { CommonRequest = ServerUtil.GetCommon(), ExchangeId = exchangeId };
        NetworkManager.Instance.Post(
            Routes.BossExchangeItem,
            request,
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                {
                    refused?.Invoke();
                    return;
                }
                if (reply.Data is not { } row)
                {
                    ServerUtil.LogErrorEvent("ExchangeItemData", request.CommonRequest.ToString());
                    refused?.Invoke();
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

    /// <summary>The server's name for the challenge under way, which its report names; 0 before the first.</summary>
    public long FightId { get; private set; }

    /// <summary>The seed that the server dealt the challenge under way, which the fight's random numbers start from.</summary>
    public int FightSeed { get; private set; }

    /// <summary>The share of the boss's pool that the server counted as the challenge under way began.</summary>
    public float ChallengeHealth { get; private set; } = 1;

    /// <summary>
    /// The share of the pool that picks the boss's weapons: for a challenge, the server's at its beginning, which its
    /// replay fights with; for a practice, the last one shown.
    /// </summary>
    public float PoolHealth => BossBattleType == BossBattleType.Challenge ? ChallengeHealth : BossInfo?.HpPercent ?? 1;

    /// <summary>The seed of the fight under way when it is a challenge; a practice draws its own.</summary>
    public int? ChallengeSeed => BossBattleType == BossBattleType.Challenge ? FightSeed : null;

    /// <summary>A challenge's beginning waits for the server's word.</summary>
    public bool IsBeginning { get; private set; }

    /// <summary>
    /// Going to the board needs no leave from the server: the challenge begins, and takes its ticket, at Fight
    /// (<see cref="SendBeginChallenge"/>).
    /// </summary>
    public void SendStartBattle(Action? callback)
    {
        if (BossBattleType != BossBattleType.Practice)
            callback?.Invoke();
    }

    /// <summary>
    /// Fight in a challenge: the formation goes to the server, which spends a ticket and answers with the fight and its
    /// seed; only then does the fight start. A refusal, such as no ticket or a fallen boss, is toasted and starts nothing.
    /// </summary>
    public void SendBeginChallenge(BossBeginChallengeRequest formation, Action? onBegun)
    {
        if (IsBeginning)
            return;
        IsBeginning = true;
        // A report whose reply was lost goes again first: the challenge begun before it is counted would settle its
        // fight at nothing, and the new fight's report would take its place, with the honour that it is owed.
        if (Settings.HasKey(PendingReportKey))
            SettlePendingReport(answered: () => Begin(formation, onBegun));
        else
            Begin(formation, onBegun);
    }

    private void Begin(BossBeginChallengeRequest formation, Action? onBegun)
    {
        formation.CommonRequest = ServerUtil.GetCommon();
        NetworkManager.Instance.Post(
            Routes.BossBeginChallenge,
            formation,
            reply =>
            {
                IsBeginning = false;
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                (FightId, FightSeed, ChallengeHealth) = (reply.FightId, reply.Seed, reply.PoolHealth);
                BossInfo?.LeftTimes = reply.LeftTimes;
                Log.Info($"Boss fight {FightId} starts.");
                onBegun?.Invoke();
            }
        );
    }

    /// <summary>
    /// A challenge's report and the honour that it earns, saved before the report leaves. Should its reply be lost to a
    /// closed game or a server that could not answer, the next sign-in sends it again: the server counts it then, or
    /// answers with success as it did when it counted it before, and either way the honour is paid once. A fight that
    /// the server never counted, as when the next challenge settled it unreported, is refused, and pays nothing.
    /// </summary>
    private const string PendingReportKey = "boss_report_pending";

    /// <summary>
    /// Reports a challenge with the hero who dealt the most damage, and pays its honour once the server has counted it.
    /// A practice is never reported and never calls back. <paramref name="refused"/> hears any other answer, an answer
    /// that never came among them, so that the screen waiting on it can say so.
    /// </summary>
    public void SendEndBattle(
        int damage,
        int heroId,
        int heroLv,
        IReadOnlyList<Evade> evades,
        int honour,
        Action? callback,
        Action<ErrorCode>? refused = null
    )
    {
        if (BossBattleType == BossBattleType.Practice)
            return;
        var report = new BossEndChallengeRequest
        {
            CommonRequest = ServerUtil.GetCommon(),
            Damage = damage,
            HeroId = heroId,
            HeroLevel = heroLv,
            FightId = FightId,
            Evades = Logged(evades),
        };
        Settings.SetString(PendingReportKey, Invariant($"{honour}:{Convert.ToBase64String(report.ToByteArray())}"));
        Settings.Flush();
        Report(report, honour, isResent: false, callback, refused: refused);
    }

    /// <summary>Sends again a report whose reply never came, at sign-in.</summary>
    public void SettlePendingReport() => SettlePendingReport(answered: null);

    /// <summary>Sends again a report whose reply never came; <paramref name="answered"/> runs on its reply, or at once without one.</summary>
    private void SettlePendingReport(Action? answered)
    {
        if (Settings.GetString(PendingReportKey).Split(':') is not [var honour, var saved])
        {
            answered?.Invoke();
            return;
        }
        var report = BossEndChallengeRequest.Parser.ParseFrom(Convert.FromBase64String(saved));
        report.CommonRequest = ServerUtil.GetCommon();
        Report(report, int.Parse(honour, CultureInfo.InvariantCulture), isResent: true, callback: null, answered);
    }

    private void Report(
        BossEndChallengeRequest report,
        int honour,
        bool isResent,
        Action? callback,
        Action? answered = null,
        Action<ErrorCode>? refused = null
    )
    {
        NetworkManager.Instance.Post(
            Routes.BossEndChallenge,
            report,
            reply =>
            {
                // Only success says that the server counted the fight, the first time or before a reply that was lost.
                if (reply.ErrorCode == ErrorCode.Success)
                    Pay(honour);
                // Anything but an answer that never came is the server's last word on this report.
                else if (reply.ErrorCode != ErrorCode.UnknownError)
                    Forget();
                if (!isResent)
                {
                    if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                        callback?.Invoke();
                    else
                        refused?.Invoke(reply.ErrorCode);
                }
                answered?.Invoke();
            }
        );
    }

    /// <summary>The honour and the report's end go to the disk in one write.</summary>
    private static void Pay(int honour)
    {
        if (!Settings.HasKey(PendingReportKey))
            return;
        GameDataMgr.Instance.ItemListData.AddItemNum(
            ConstValue.ItemHonor,
            honour,
            "world_boss",
            isSave: true,
            playEffect: false
        );
        Forget();
    }

    private static void Forget()
    {
        Settings.DeleteKey(PendingReportKey);
        GameDataMgr.Instance.WriteNow();
    }

    private static BossEvades Logged(IReadOnlyList<Evade> evades)
    {
        var log = new BossEvades();
        foreach (var (moment, direction) in evades)
        {
            log.Moments.Add(moment);
            log.Directions.Add((int)direction);
        }
        return log;
    }

    /// <summary>Grants the reward of the first band, "7" or "4;10", that reaches down to the round's rank.</summary>
    public void ClaimSeasonReward(BossReward data)
    {
        if (BossTiers.BandOf(data.RankNum) is { } band)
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
