using System.Globalization;
using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena;

// What the arena asks of the server, and what it keeps of the answers.
public sealed partial class ArenaData
{
    /// <summary>Opponents on one page of the challenge list.</summary>
    public const int ChallengePageSize = 5;

    /// <summary>Ranks of the current season, of the masters and of the last season.</summary>
    private const int SeasonRanking = 1,
        MasterRanking = 2,
        LastSeasonRanking = 3;

    private const string TeamErrorEvent = "1001001";

    /// <summary>Own cups at the last pool fetch that brought opponents.</summary>
    public int LastCupNum { get; private set; }

    /// <summary>The opponents the server offered last, in its order.</summary>
    public List<ArenaRank> LastEnemyPlayerInfos { get; private set; } = [];

    /// <summary>Where in the pool the next page begins.</summary>
    public int SelfEnemyIdx { get; private set; }

    /// <summary>Season id to its reward row; null until the server first sent the list.</summary>
    public Dictionary<int, ArenaReward>? SeasonRewardsDic { get; private set; }

    private int enteredSeason;

    /// <summary>A defence team is on its way to the server.</summary>
    public bool IsSaveDefTeamInfo { get; private set; }

    /// <summary>An opponent's team is being fetched.</summary>
    public bool IsEnemyTeamInfo { get; private set; }

    public void SendEnterArena(Action<ArenaEnterResponse>? callBack)
    {
        var askedAt = TimeTool.GetTimeStamp();
        Ask(
            Routes.ArenaEnter,
            ServerUtil.GetCommon(),
            reply =>
            {
                GameDataMgr.Instance.LoginData.PlayerInfo.CupNum = reply.CupNum;
                TakeSeason(reply.SeasonId);
                TakeServerTickets(reply.TicketNum, askedAt);
                ClaimPassTickets();
                callBack?.Invoke(reply);
            }
        );
    }

    /// <summary>The season that the server last said is running; the sign-in's until the arena was entered.</summary>
    public int SeasonId => enteredSeason != 0 ? enteredSeason : GameDataMgr.Instance.LoginData.SeasonID;

    /// <summary>
    /// A season that rolled over while the game ran has closed the last one: its reward row is new, so the rows held
    /// are dropped and asked again, and the sign-in's season number follows.
    /// </summary>
    private void TakeSeason(int season)
    {
        if (season == 0)
            return;
        if (SeasonId != 0 && season != SeasonId)
            SeasonRewardsDic = null;
        enteredSeason = season;
        GameDataMgr.Instance.LoginData.SeasonID = season;
    }

    public void SendGetArenaRankList(int startRank, int lenght, Action<List<ArenaRank>>? callBack) =>
        AskRanks(SeasonRanking, startRank, lenght, callBack);

    public void GetArenaMasterRankList(int startRank, int lenght, Action<List<ArenaRank>>? callBack) =>
        AskRanks(MasterRanking, startRank, lenght, callBack);

    public void GetLastSeasonRankList(int startRank, int lenght, Action<List<ArenaRank>>? callBack) =>
        AskRanks(LastSeasonRanking, startRank, lenght, callBack);

    public void GetArenaRecord(Action<List<ArenaRecord>>? callBack) =>
        Ask(Routes.ArenaRecordInfo, ServerUtil.GetCommon(), reply => callBack?.Invoke([.. reply.RecordList]));

    /// <summary>The season rewards; asked once a run, then served from memory.</summary>
    public void GetArenaRewardList(Action<List<ArenaReward>>? callBack)
    {
        if (SeasonRewardsDic is { Count: > 0 } cached)
        {
            callBack?.Invoke([.. cached.Values]);
            return;
        }
        Ask(
            Routes.ArenaRewardInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                SeasonRewardsDic = [];
                foreach (var row in reply.RewardList)
                    SeasonRewardsDic[row.SeasonID] = row;
                callBack?.Invoke([.. reply.RewardList]);
            }
        );
    }

    public void SendGetPlayerBadges(string PlayerId, Action<ArenaBadgeInfoResponse>? callBack) =>
        Ask(
            Routes.ArenaBadgeInfo,
            new ArenaBadgeInfoRequest { CommonRequest = ServerUtil.GetCommon(), PlayerId = PlayerId },
            reply => callBack?.Invoke(reply)
        );

    /// <summary>
    /// The next page of opponents. The pool is fetched anew when the player's cups moved since it came, or when it
    /// holds nobody; otherwise it is served page by page, from the start again after its end.
    /// </summary>
    public void SendGetArenaChallenge(Action<ArenaChallengeInfo>? callBack)
    {
        var askedAt = TimeTool.GetTimeStamp();
        if (LastEnemyPlayerInfos.Count == 0 || LastCupNum != SelfPlayerInfo.CupNum)
        {
            Ask(Routes.ArenaChallengeInfo, ServerUtil.GetCommon(), TakePool);
            return;
        }
        if (SelfEnemyIdx == LastEnemyPlayerInfos.Count)
            SelfEnemyIdx = 0;
        callBack?.Invoke(NextPage());

        void TakePool(ArenaChallengeInfoResponse reply)
        {
            TakeServerTickets(reply.TicketNum, askedAt);
            SelfEnemyIdx = 0;
            LastCupNum = SelfPlayerInfo.CupNum;
            LastEnemyPlayerInfos = [.. reply.InfoList];
            if (LastEnemyPlayerInfos.Count == 0)
                return;
            var page = NextPage();
            if (UILoadManager.Instance.GetPanel<UIArenaDareDialog>() is not null)
                callBack?.Invoke(page);
        }
    }

    /// <summary>Uploads the defence team, every slot in order with the empty ones as zeros.</summary>
    public void SaveDefTeamInfo(int fightingCapacity, ArenaTeamInfo teamInfo, Action? callBack)
    {
        if (IsSaveDefTeamInfo)
            return;
        IsSaveDefTeamInfo = true;
        var request = new ArenaSaveTeamInfoRequest
        {
            CommonRequest = ServerUtil.GetCommon(),
            FightingCapacity = fightingCapacity,
            HeroList = { teamInfo.Heroes.Select(TeamHero) },
            SoldierList = { teamInfo.Soldier.Select(TeamSoldier) },
        };
        NetworkManager.Instance.Post(
            Routes.ArenaSaveTeamInfo,
            request,
            reply =>
            {
                // Released on every answer, the road's own failures included, or no later save would go out.
                IsSaveDefTeamInfo = false;
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callBack?.Invoke();
                GameDataMgr.Instance.LoginData.PlayerInfo.BattlePower = fightingCapacity;
            }
        );
    }

    /// <summary>
    /// Fetches a saved team: an arena player's by <paramref name="playerId"/>, or a union member's by
    /// <paramref name="uid"/>. An arena answer that comes after the player turned to another opponent is dropped,
    /// as is one that names a hero or soldier this game does not know.
    /// </summary>
    public void GetEnemyTeamInfo(
        string playerId,
        int index,
        Action<ArenaTeamInfo, PlatFormData?>? callBack,
        string uid = ""
    )
    {
        ChallengeEnemyIndex = index;
        if (IsEnemyTeamInfo)
            return;
        IsEnemyTeamInfo = true;
        NetworkManager.Instance.Post(
            Routes.ArenaGetTeamInfo,
            new ArenaGetTeamInfoRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = playerId,
                Uid = uid,
            },
            reply =>
            {
                IsEnemyTeamInfo = false;
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode) || reply.SoldierList.Count == 0)
                    return;
                if (playerId.Length > 0 && EnemyPlayerInfo.PlayerID != playerId)
                {
                    Log.Info($"The team of {playerId} came after the player turned to {EnemyPlayerInfo.PlayerID}.");
                    return;
                }
                ArenaTeamInfo team;
                try
                {
                    team = BuildEnemyTeam(reply);
                    previewed = playerId.Length > 0 ? (playerId, reply) : null;
                    EnemyTeamInfo = JsonSerializer.Serialize(
                        reply.HeroList.Select(hero => new SavedHero(hero.Id, hero.Star, hero.Level))
                    );
                    RecordEnemyTeamMember(team);
                }
                catch (Exception failure)
                {
                    UIHelp.Toast(Texts.GetEnemyTeamError);
                    Log.Error(failure.ToString());
                    ServerUtil.LogErrorEvent(reply.ToString(), "GetEnemyTeamInfo error:" + failure.Message);
                    return;
                }
                callBack?.Invoke(team, null);
            }
        );
    }

    /// <summary>
    /// The season claims on their way, each with the season's final cups that pick its tier, as "season:cups" pairs
    /// between bars: on the disk before a claim leaves, so that a reply lost to a closed game or a broken connection
    /// still pays. The server takes a season's claim once and answers any later one that it was claimed; for a claim of
    /// this game's that was never paid, that answer means that the earlier one was taken, and the tier is paid then.
    /// Paying ends the claim, in the same write.
    /// </summary>
    private const string PendingClaimsKey = "arena_claims_pending";

    /// <summary>Seasons whose claim waits for its reply: a second tap meanwhile sends nothing.</summary>
    private readonly HashSet<int> claiming = [];

    /// <summary>Claims a season's reward; the server's yes pays the tier's items at once, then calls back.</summary>
    public void SendClaimReward(int seasonId, Action<ArenaReward>? callBack)
    {
        if (!claiming.Add(seasonId))
            return;
        if (SeasonRewardsDic?.GetValueOrDefault(seasonId) is { } row)
        {
            var pending = PendingClaims();
            pending[seasonId] = row.CupNum;
            KeepClaims(pending);
            Settings.Flush();
        }
        Claim(seasonId, isResent: false, callBack);
    }

    /// <summary>Sends again, at sign-in, the claims whose replies never came.</summary>
    public void SettlePendingClaims()
    {
        foreach (var season in PendingClaims().Keys)
            if (claiming.Add(season))
                Claim(season, isResent: true, callBack: null);
    }

    private void Claim(int seasonId, bool isResent, Action<ArenaReward>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.ArenaReceiveReward,
            new ArenaReceiveRewardRequest { CommonRequest = ServerUtil.GetCommon(), SeasonId = seasonId },
            reply =>
            {
                claiming.Remove(seasonId);
                var pending = PendingClaims();
                int? cups = pending.TryGetValue(seasonId, out var held) ? held : null;
                var row = reply.ErrorCode == ErrorCode.Success ? reply.RewardInfo : null;
                if (reply.ErrorCode == ErrorCode.Success && row is null)
                    Log.Warning($"The claim of arena season {seasonId} was answered without its row.");
                // The road's own retry, or a claim sent again, finds the season claimed by the attempt whose reply was
                // lost; that claim pays the tier of the cups it was sent for.
                if (
                    row is null
                    && reply.ErrorCode is ErrorCode.Success or ErrorCode.ErrorArenaRewardIsClaimed
                    && cups is { } final
                )
                {
                    row =
                        SeasonRewardsDic?.GetValueOrDefault(seasonId)?.Clone()
                        ?? new ArenaReward { SeasonID = seasonId };
                    (row.CupNum, row.IsClaimed) = (final, true);
                }
                if (row is null)
                {
                    // Anything but an answer that never came is the server's last word on this claim.
                    if (cups is not null && reply.ErrorCode != ErrorCode.UnknownError)
                        ForgetClaim(pending, seasonId);
                    if (!isResent)
                        ServerUtil.CheckErrorCode(reply.ErrorCode);
                    return;
                }
                if (SeasonRewardsDic?.ContainsKey(row.SeasonID) == true)
                    SeasonRewardsDic[row.SeasonID] = row;
                // Paid here, before any panel hears of it: a panel closed meanwhile must not cost the claimed reward.
                ClaimSeasonReward(row);
                if (cups is not null)
                    ForgetClaim(pending, seasonId);
                UILoadManager.Instance.GetPanel<UIArena>()?.CheckRewardRedDot();
                callBack?.Invoke(row);
            }
        );

    private static Dictionary<int, int> PendingClaims()
    {
        var pending = new Dictionary<int, int>();
        foreach (var pair in Settings.GetString(PendingClaimsKey).Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (
                pair.Split(':') is [var season, var cups]
                && int.TryParse(season, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(cups, CultureInfo.InvariantCulture, out var held)
            )
                pending[id] = held;
        return pending;
    }

    private static void KeepClaims(Dictionary<int, int> pending)
    {
        if (pending.Count == 0)
            Settings.DeleteKey(PendingClaimsKey);
        else
            Settings.SetString(
                PendingClaimsKey,
                string.Join('|', pending.Select(claim => Invariant($"{claim.Key}:{claim.Value}")))
            );
    }

    /// <summary>The claim's end goes to the disk with what it paid, in one write.</summary>
    private static void ForgetClaim(Dictionary<int, int> pending, int seasonId)
    {
        pending.Remove(seasonId);
        KeepClaims(pending);
        GameDataMgr.Instance.WriteNow();
    }

    /// <summary>Pays out the season reward of the tier that the season's final cups reached.</summary>
    public void ClaimSeasonReward(ArenaReward data)
    {
        if (GetRankLvCfgByCup(data.CupNum) is not { } tier)
            return;
        var granted = "";
        foreach (var (id, count) in tier.Rewards)
        {
            GameDataMgr.Instance.ItemListData.AddItemNum(id, count, "arena_season_reward", true, true);
            granted += Invariant($"{id};{count}|");
        }
        ZetSdk.LogEvent("ClaimSeasonReward", ("reward", granted));
    }

    public void SavePlayerName(string name, Action? callBack) =>
        Ask(
            Routes.ArenaSaveName,
            new ArenaSaveNameRequest { CommonRequest = ServerUtil.GetCommon(), PlayerName = name },
            _ =>
            {
                GameDataMgr.Instance.LoginData.PlayerInfo.PlayerName = name;
                callBack?.Invoke();
            }
        );

    /// <summary>A player's card, by arena id or, for a union member, by uid: the one given, the other empty.</summary>
    public void SendGetPlayerInfo(string PlayerId, string uid, Action<GetPlayerPersonInfoResponse>? callBack) =>
        Ask(
            Routes.GetPlayerPersonInfo,
            new GetPlayerPersonInfoRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = PlayerId,
                Uid = uid,
            },
            reply =>
            {
                if (reply.Info is null)
                {
                    Log.Warning($"The card of {PlayerId}{uid} was answered without its player.");
                    return;
                }
                callBack?.Invoke(reply);
            }
        );

    private void AskRanks(int type, int startRank, int lenght, Action<List<ArenaRank>>? callBack) =>
        Ask(
            Routes.ArenaRankInfo,
            new ArenaRankInfoRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Type = type,
                Index = startRank,
                Length = lenght,
            },
            reply => callBack?.Invoke([.. reply.RankList])
        );

    /// <summary>Posts, and hands on only an answer that the server calls a success.</summary>
    private static void Ask<TRequest, TReply>(Route<TRequest, TReply> route, TRequest request, Action<TReply> onSuccess)
        where TRequest : Google.Protobuf.IMessage<TRequest>, new()
        where TReply : Google.Protobuf.IMessage<TReply>, new() =>
        NetworkManager.Instance.Post(
            route,
            request,
            reply =>
            {
                if (ServerUtil.CheckErrorCode(ErrorOf(reply)))
                    onSuccess(reply);
            }
        );

    private static ErrorCode ErrorOf<T>(T reply)
        where T : Google.Protobuf.IMessage<T> => (ErrorCode)reply.Descriptor.Fields[1].Accessor.GetValue(reply);

    private ArenaChallengeInfo NextPage()
    {
        var count = Math.Min(ChallengePageSize, LastEnemyPlayerInfos.Count - SelfEnemyIdx);
        var page = LastEnemyPlayerInfos.GetRange(SelfEnemyIdx, count);
        SelfEnemyIdx += count;
        return new ArenaChallengeInfo { PlayerInfos = page };
    }

    private ArenaTeamInfo BuildEnemyTeam(ArenaGetTeamInfoResponse reply)
    {
        var own = GameDataMgr.Instance.PlatformData;
        var heroes = Enumerable
            .Range(0, own.Heroes.Count)
            .Select(slot =>
                slot < reply.HeroList.Count
                    ? SoldierData.Hero(reply.HeroList[slot].Id, reply.HeroList[slot].Level, reply.HeroList[slot].Star)
                    : SoldierData.Hero(0)
            )
            .ToList();
        var soldiers = Enumerable
            .Range(0, own.Soldiers.Count)
            .Select(slot =>
                slot < reply.SoldierList.Count
                    ? SoldierData.Soldier(reply.SoldierList[slot].Id, reply.SoldierList[slot].Level)
                    : SoldierData.Soldier(0, 0)
            )
            .ToList();
        // A unit of a newer game would only fail once the battle is built; refuse it while nothing has started.
        foreach (var hero in heroes.Where(hero => !hero.IsEmpty))
            _ = EntityData_HeroCfgMgr.Instance[hero.SoldierId];
        foreach (var soldier in soldiers.Where(soldier => !soldier.IsEmpty))
            _ = EntityData_SoldierCfgMgr.Instance[soldier.SoldierId];
        return new ArenaTeamInfo(heroes, soldiers);
    }

    /// <summary>The hero as the analytics of a fight name it.</summary>
    private sealed record SavedHero(int Id, int Star, int Level);
}
