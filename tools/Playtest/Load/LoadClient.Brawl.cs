using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Load;

// A brawler: a player who does nothing but challenge the strongest rival of its pool with a full convoy and report at
// once, one fight after another, so that the servers replay long fights of many units as fast as they can.
public sealed partial class LoadClient
{
    /// <summary>The level of every unit of a full convoy: one that the tables have for both heroes and soldiers.</summary>
    private const int BrawlLevel = 9;

    private static readonly int[] BrawlHeroes = [10001, 10002];
    private static readonly int[] BrawlSoldiers = [1001, 1002];

    /// <summary>Signs in, saves a full convoy as the defence and enters the arena, and plays no further.</summary>
    public async Task EnlistBrawler()
    {
        if (await SignIn() && await SaveDefence(FullConvoy()))
            await EnterArena();
    }

    /// <summary>Fights until told to stop or until the day's tickets, the pass's and the bought ones are all spent.</summary>
    public async Task Brawl(CancellationToken stop)
    {
        if (defence is null || !await SignIn())
            return;
        while (!stop.IsCancellationRequested)
        {
            if (!await ReadPool() || pool.Count == 0)
                return;
            var rival = pool.MaxBy(row => row.BattlePower)!.PlayerID;
            var reply = await Challenge(rival, defence);
            if (reply is null)
                return;
            if (reply.ErrorCode == ErrorCode.ErrorArenaTicketNot)
            {
                if (!await MoreTickets())
                    return;
                continue;
            }
            (fetched, fightId) = (rival, reply.FightId);
            if (!await EndFight(plays: false))
                return;
        }
    }

    /// <summary>The pass's tickets of the day, then one bought; false once the day allows no more.</summary>
    private async Task<bool> MoreTickets()
    {
        if (!hasPass)
            return await TakePassTickets();
        var reply = await Send<ArenaAddTicketResponse>(
            RouterMap.ArenaAddTicket,
            new ArenaAddTicketRequest { CommonRequest = Header(), Kind = 2 },
            expected: ErrorCode.ErrorArenaTicketLimit
        );
        return reply?.ErrorCode == ErrorCode.Success;
    }

    /// <summary>Every slot of every truck filled, two heroes in front.</summary>
    private ArenaSaveTeamInfoRequest FullConvoy() =>
        new()
        {
            CommonRequest = Header(),
            FightingCapacity = SoldierSlots * 1000,
            HeroList =
            {
                Enumerable
                    .Range(0, HeroSlots)
                    .Select(slot =>
                        slot < BrawlHeroes.Length
                            ? new SingleHero { Id = BrawlHeroes[slot], Level = BrawlLevel }
                            : new SingleHero()
                    ),
            },
            SoldierList =
            {
                Enumerable
                    .Range(0, SoldierSlots)
                    .Select(slot => new SingleSoldier
                    {
                        Id = BrawlSoldiers[slot % BrawlSoldiers.Length],
                        Level = BrawlLevel,
                    }),
            },
        };
}
