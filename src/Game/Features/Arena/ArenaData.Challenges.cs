using RacketRoad.Engine.Core;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

// A challenge as the server holds it: the ticket that it takes, the fight that it names and the seed of the fight.
public sealed partial class ArenaData
{
    /// <summary>The kinds of extra tickets that the server is told of.</summary>
    private const int PassTicketsKind = 1,
        BoughtTicketKind = 2;

    private long passClaimedAt;
    private bool isClaimingPass;

    /// <summary>The requests for tickets, the first of them in flight.</summary>
    private readonly Queue<(int Kind, Action? OnAdded, Action? OnAnswer)> ticketAsks = [];

    /// <summary>The server's name for the challenge under way, which its result names; 0 before the first.</summary>
    public long FightId { get; private set; }

    /// <summary>The seed that the server dealt the challenge under way, which the fight's random numbers start from.</summary>
    public int FightSeed { get; private set; }

    /// <summary>A challenge waits for the server's word.</summary>
    public bool IsStartingBattle { get; private set; }

    /// <summary>
    /// The challenge under way as the server keeps it: the formation that was committed and the rival's team that was
    /// served with the fight, which the fight is fought from and which the server replays; none before the first.
    /// </summary>
    public (ArenaGetTeamInfoRequest Formation, ArenaGetTeamInfoResponse Rival)? Challenge { get; private set; }

    /// <summary>The rival's team as the player last looked at it, by its arena id, which the board on show was built from.</summary>
    private (string PlayerId, ArenaGetTeamInfoResponse Team)? previewed;

    /// <summary>A new challenge begins at its board: the last one's teams are not its.</summary>
    public void ForgetChallenge() => Challenge = null;

    /// <summary>
    /// The rival's team as the challenge under way was served with it, when the rival saved another between the
    /// player's look at it and the challenge; none when the served team is the one on show. The server replays the
    /// served team, so that is the one to fight.
    /// </summary>
    public ArenaTeamInfo? RivalSavedAnew() =>
        Challenge is var (formation, served)
        && previewed is var (playerId, team)
        && playerId == formation.PlayerId
        && !(team.HeroList.Equals(served.HeroList) && team.SoldierList.Equals(served.SoldierList))
            ? BuildEnemyTeam(served)
            : null;

    /// <summary>The challenge under way in the fight's own terms, as the server replays it.</summary>
    public (FightTeam Own, FightTeam Rival)? ChallengeTeams =>
        Challenge is var (formation, rival)
            ? (
                WireTeams.ToFightTeam(
                    formation.HeroList,
                    formation.SoldierList,
                    isPlayer: true,
                    formation.LockedTrucks
                ),
                WireTeams.ToFightTeam(rival.HeroList, rival.SoldierList, isPlayer: false)
            )
            : null;

    /// <summary>
    /// Fight: the formation goes to the server with the challenge, which takes a ticket and answers with the fight and
    /// its seed, and only then does the fight start. A refusal, such as a day without tickets, is told to the player,
    /// and nothing starts.
    /// </summary>
    public void StartBattle(string playerId, ArenaTeamInfo formation, Action? callBack)
    {
        if (IsStartingBattle)
            return;
        IsStartingBattle = true;
        var askedAt = TimeTool.GetTimeStamp();
        var request = new ArenaGetTeamInfoRequest
        {
            CommonRequest = ServerUtil.GetCommon(),
            PlayerId = playerId,
            HeroList = { formation.Heroes.Select(TeamHero) },
            SoldierList = { formation.Soldier.Select(TeamSoldier) },
            LockedTrucks = formation.LockedTrucks,
        };
        NetworkManager.Instance.Post(
            Routes.ArenaGetTeamInfo,
            request,
            reply =>
            {
                IsStartingBattle = false;
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                {
                    // The server found none of today's tickets left, as another device or a lost save may leave it
                    // while this one still counts some: its count stands.
                    if (reply.ErrorCode == ErrorCode.ErrorArenaTicketNot)
                        TakeServerTickets(0, askedAt);
                    return;
                }
                (FightId, FightSeed, Challenge) = (reply.FightId, reply.Seed, (request, reply));
                TakeServerTickets(reply.TicketNum, askedAt);
                Log.Info($"Arena fight {FightId} against {playerId} starts.");
                callBack?.Invoke();
            }
        );
    }

    /// <summary>
    /// Tells the server of the premium pass's tickets of the day, which it adds once a day: at the day's first look at
    /// the tickets, and when the pass is bought. One claim at a time.
    /// </summary>
    public void ClaimPassTickets()
    {
        if (!Offered.Get<IBattlePass>().IsPremium || TimeTool.IsToday(passClaimedAt) || isClaimingPass)
            return;
        isClaimingPass = true;
        // The claim counts for the day on which it leaves, which may have ended by the time that its answer comes.
        var askedAt = TimeTool.GetTimeStamp();
        AskForTickets(PassTicketsKind, onAdded: () => passClaimedAt = askedAt, onAnswer: () => isClaimingPass = false);
    }

    /// <summary>Buys one ticket of the day's extra ones on the server; the gems are paid once it has agreed.</summary>
    public void BuyTicket(Action onBought) => AskForTickets(BoughtTicketKind, onBought, onAnswer: null);

    /// <summary>
    /// Sends the next request for tickets once the one before has been answered: the server may take two requests
    /// that are in flight together in either order, and each reply's count is the one that it saw, so a purchase
    /// counted before the pass's claim would otherwise come back last and show the tickets without the pass's.
    /// </summary>
    private void AskForTickets(int kind, Action? onAdded, Action? onAnswer)
    {
        ticketAsks.Enqueue((kind, onAdded, onAnswer));
        if (ticketAsks.Count == 1)
            SendTicketAsk();
    }

    private void SendTicketAsk()
    {
        var (kind, onAdded, onAnswer) = ticketAsks.Peek();
        var askedAt = TimeTool.GetTimeStamp();
        NetworkManager.Instance.Post(
            Routes.ArenaAddTicket,
            new ArenaAddTicketRequest { CommonRequest = ServerUtil.GetCommon(), Kind = kind },
            reply =>
            {
                ticketAsks.Dequeue();
                try
                {
                    onAnswer?.Invoke();
                    if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    {
                        // Yesterday's purchases left would price today's dearer.
                        if (TimeTool.IsToday(askedAt))
                            AddTicketNum = reply.PurchasesLeft;
                        TakeServerTickets(reply.TicketNum, askedAt);
                        onAdded?.Invoke();
                    }
                    // The server has sold today's last purchase already, whatever this device counted.
                    else if (reply.ErrorCode == ErrorCode.ErrorArenaTicketLimit && TimeTool.IsToday(askedAt))
                    {
                        AddTicketNum = 0;
                        SaveLocalData();
                    }
                }
                finally
                {
                    if (ticketAsks.Count > 0)
                        SendTicketAsk();
                }
            }
        );
    }

    /// <summary>A hero's slot as a team travels: its id, star and level, an empty slot all zeros.</summary>
    private static SingleHero TeamHero(SoldierData hero) =>
        new()
        {
            Id = hero.SoldierId,
            Star = hero.StarLevel,
            Level = hero.Level,
        };

    private static SingleSoldier TeamSoldier(SoldierData soldier) =>
        new() { Id = soldier.SoldierId, Level = soldier.Level };
}
