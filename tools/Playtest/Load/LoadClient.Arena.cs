using System.Diagnostics;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

// The arena as a player visits it: a defence team saved, the season entered, the rankings paged, the pool read, an
// opponent's team fetched and fought, and the battle log read back.
public sealed partial class LoadClient
{
    private const int OtherSteps = 5;
    private const int ArenaSteps = 7;
    private const int Steps = OtherSteps + ArenaSteps;

    /// <summary>As the arena tab pages its rankings: 100 rows a request, and no further than the thousandth.</summary>
    private const int PageRows = 100;
    private const int RankedRows = 1000;

    /// <summary>A page of opponents, which the pool must outnumber so that refreshing shows new faces.</summary>
    private const int PageOfOpponents = 5;

    private const int HeroSlots = 4;
    private const int SoldierSlots = 32;

    /// <summary>A hero and a soldier that every player can own at their first level.</summary>
    private const int DefenceHero = 10001;
    private const int DefenceSoldier = 1001;

    private ArenaSaveTeamInfoRequest? defence;
    private string arenaId = "";
    private List<ArenaRank> pool = [];
    private string? fetched;
    private long fetchedAt;
    private TimeSpan fightLength;
    private long fightId;
    private bool hasPass;
    private Fight? lastFight;
    private int rankedRows;
    private int fights;

    private Task<bool> VisitArena(int step) =>
        step switch
        {
            0 => SaveDefence(),
            1 => EnterArena(),
            2 => ReadRanking(),
            3 => ReadPool(),
            4 => FetchTeam(),
            5 => EndFight(),
            _ => ReadRecords(),
        };

    /// <summary>The saved team comes back with the sign-in, slot for slot.</summary>
    private void CheckSignedArena(Player player)
    {
        if (player.CupNum < 0 || player.RegionId < 1 || player.ArenaLevel < 1)
            tally.Error($"{RouterMap.Login}: arena fields {player.CupNum}, {player.RegionId}, {player.ArenaLevel}");
        if (
            defence is not null
            && (
                !player.IsPlayedArena
                || !player.HeroInfo.SequenceEqual(defence.HeroList)
                || !player.SoldierInfo.SequenceEqual(defence.SoldierList)
            )
        )
            tally.Lose("the defence team");
    }

    private async Task CheckArena()
    {
        if (lastFight is not null)
            await ReadRecords();
    }

    /// <summary>A team of one truck with as many soldiers as the player's number says, the rest of its slots empty.</summary>
    private Task<bool> SaveDefence() => SaveDefence(SmallTeam());

    private async Task<bool> SaveDefence(ArenaSaveTeamInfoRequest request)
    {
        var reply = await Send<CommonResponse>(RouterMap.ArenaSaveTeamInfo, request);
        if (reply is not null)
            defence = request;
        return reply is not null;
    }

    private ArenaSaveTeamInfoRequest SmallTeam()
    {
        var soldiers = 1 + index % (SoldierSlots / HeroSlots);
        return new ArenaSaveTeamInfoRequest
        {
            CommonRequest = Header(),
            FightingCapacity = soldiers * 100,
            HeroList =
            {
                Enumerable
                    .Range(0, HeroSlots)
                    .Select(slot => slot == 0 ? new SingleHero { Id = DefenceHero, Level = 1 } : new SingleHero()),
            },
            SoldierList =
            {
                Enumerable
                    .Range(0, SoldierSlots)
                    .Select(slot =>
                        slot < soldiers ? new SingleSoldier { Id = DefenceSoldier, Level = 1 } : new SingleSoldier()
                    ),
            },
        };
    }

    private async Task<bool> EnterArena()
    {
        var reply = await Send<ArenaEnterResponse>(RouterMap.ArenaEnter, Header());
        if (reply is null)
            return false;
        if (arenaId.Length > 0 && reply.PlayerId != arenaId)
            tally.Lose("the arena record");
        arenaId = reply.PlayerId;
        if (reply.CupNum < 0 || reply.RankNum < 1 || reply.EndTime <= reply.StartTime)
            tally.Error($"{RouterMap.ArenaEnter}: cups {reply.CupNum}, rank {reply.RankNum}");
        return true;
    }

    /// <summary>The next page of the region's ranking, or of the masters' every other time, from the top once all read.</summary>
    private async Task<bool> ReadRanking()
    {
        var request = new ArenaRankInfoRequest
        {
            CommonRequest = Header(),
            Type = fights % 2 == 0 ? 1 : 2,
            Index = rankedRows,
            Length = PageRows,
        };
        var reply = await Send<ArenaRankInfoResponse>(RouterMap.ArenaRankInfo, request);
        if (reply is null)
            return false;
        var rows = reply.RankList;
        for (var row = 0; row < rows.Count; row++)
        {
            if (rows[row].RankNum != rankedRows + row + 1 || row > 0 && rows[row].CupNum > rows[row - 1].CupNum)
            {
                tally.Error($"{RouterMap.ArenaRankInfo}: a page out of order");
                break;
            }
        }
        rankedRows = rows.Count == PageRows && rankedRows + PageRows < RankedRows ? rankedRows + PageRows : 0;
        return true;
    }

    private async Task<bool> ReadPool()
    {
        var reply = await Send<ArenaChallengeInfoResponse>(RouterMap.ArenaChallengeInfo, Header());
        if (reply is null)
            return false;
        pool = [.. reply.InfoList];
        if (pool.Count <= PageOfOpponents || pool.Any(rival => rival.PlayerID == arenaId))
            tally.Error($"{RouterMap.ArenaChallengeInfo}: a pool of {pool.Count}, the player's own row in it");
        return true;
    }

    /// <summary>
    /// A challenge of a rival of the pool with the defence team as the formation. Out of tickets, the player takes the
    /// premium pass's for the day, as a player who holds it does, and without a ticket fights nobody this time.
    /// </summary>
    private async Task<bool> FetchTeam()
    {
        if (pool.Count == 0 || defence is null)
            return true;
        var rival = pool[fights % pool.Count].PlayerID;
        var reply = await Challenge(rival, defence);
        if (reply is null)
            return false;
        if (reply.ErrorCode == ErrorCode.ErrorArenaTicketNot)
            return hasPass || await TakePassTickets();
        if (!reply.SoldierList.Any(soldier => soldier.Id != 0) || reply.FightId == 0)
            tally.Error($"{RouterMap.ArenaGetTeamInfo}: a team without soldiers, or no fight");
        fetched = rival;
        fightId = reply.FightId;
        fetchedAt = Stopwatch.GetTimestamp();
        fightLength = ThisFight();
        return true;
    }

    /// <summary>
    /// How long a player's quickest fight lasts between the rival's team and the result, as a game plays it at its
    /// fastest speed; zero reports at once.
    /// </summary>
    public TimeSpan FightTime { get; init; }

    /// <summary>
    /// The longest fight over the quickest: arena fights last 15-60 s at x1. Each fight is drawn between the two, so
    /// that the players' results come spread over time as a crowd's do, not all at the moment that they began.
    /// </summary>
    private const double LongestOverQuickest = 4;

    /// <summary>This fight's length, between <see cref="FightTime"/> and <see cref="LongestOverQuickest"/> times it.</summary>
    private TimeSpan ThisFight() => FightTime * (1 + (LongestOverQuickest - 1) * fightLengths.NextDouble());

    /// <summary>Route 38 with the team as the formation: the rival's team and the fight, or the lack of a ticket.</summary>
    private Task<ArenaGetTeamInfoResponse?> Challenge(string rival, ArenaSaveTeamInfoRequest formation) =>
        Send<ArenaGetTeamInfoResponse>(
            RouterMap.ArenaGetTeamInfo,
            new ArenaGetTeamInfoRequest
            {
                CommonRequest = Header(),
                PlayerId = rival,
                HeroList = { formation.HeroList },
                SoldierList = { formation.SoldierList },
            },
            expected: ErrorCode.ErrorArenaTicketNot
        );

    private async Task<bool> TakePassTickets()
    {
        var reply = await Send<ArenaAddTicketResponse>(
            RouterMap.ArenaAddTicket,
            new ArenaAddTicketRequest { CommonRequest = Header(), Kind = 1 }
        );
        hasPass = reply is not null;
        return hasPass;
    }

    /// <summary>
    /// Wins and losses reported in turn against the opponent whose team came last, once the fight has been played (see
    /// <see cref="FightTime"/>); the server replays each fight and its own result is the one kept.
    /// </summary>
    /// <param name="plays">False to report at once, as a brawler does.</param>
    private async Task<bool> EndFight(bool plays = true)
    {
        if (fetched is not { } rival)
            return true;
        if (plays && fightLength - Stopwatch.GetElapsedTime(fetchedAt) is { Ticks: > 0 } left)
        {
            await Task.Delay(left, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            // The run ended during the fight, which stays unreported, as that of a player who closes the game.
            if (stopping.IsCancellationRequested)
                return true;
        }
        fetched = null;
        var isWin = fights++ % 2 == 0;
        var reply = await Send<ArenaEndBattleResponse>(
            RouterMap.ArenaEndBattle,
            new ArenaEndBattleRequest
            {
                CommonRequest = Header(),
                PlayerId = rival,
                IsWin = isWin,
                FightId = fightId,
            },
            mayHaveLanded: ErrorCode.ErrorArenaFightNot
        );
        if (reply is null)
            return false;
        // A retry that found the fight already counted has no cups to check.
        if (reply.ErrorCode != ErrorCode.Success)
            return true;
        tally.Replayed();
        if (reply.CupNum < (reply.IsWin ? 1 : 0))
            tally.Error($"{RouterMap.ArenaEndBattle}: {reply.CupNum} cups for a {(reply.IsWin ? "win" : "loss")}");
        lastFight = new Fight(rival, reply.IsWin, reply.CupNum);
        return true;
    }

    /// <summary>The last fight is in the log, unless the log is full and defences since have pushed it out.</summary>
    private async Task<bool> ReadRecords()
    {
        var reply = await Send<ArenaRecordInfoResponse>(RouterMap.ArenaRecordInfo, Header());
        if (reply is null)
            return false;
        if (
            lastFight is { } fight
            && reply.RecordList.Count < limits.RecordsKept
            && !reply.RecordList.Any(record =>
                record.PlayerID == fight.Rival
                && record.IsWin == fight.IsWin
                && record.CupChange == fight.Cups
                && !record.IsBeFight
            )
        )
            tally.Lose("the fight's record");
        lastFight = null;
        return true;
    }

    private sealed record Fight(string Rival, bool IsWin, int Cups);
}
