using RacketRoad.Server.Events;

namespace RacketRoad.Server.Arena;

/// <summary>The arena as the routes and the sign-in see it: seasons, records, teams and the house's gangs.</summary>
internal sealed class ArenaHouse
{
    public ArenaHouse(TableSet tables, SeasonCalendar calendar, Action<string>? log = null)
    {
        Tables = tables;
        Log = log ?? Console.WriteLine;
        Rules = ArenaRules.From(tables);
        Teams = new ArenaTeams(tables);
        Bots = new ArenaBots(tables, Rules, Teams);
        Seasons = calendar.Lasting(Rules.SeasonSeconds);
        Closing = new ArenaSeasons(Rules, Seasons);
        Champions = new ChampionGift(tables);
    }

    /// <summary>The game's tables, which its fights are replayed by.</summary>
    public TableSet Tables { get; }

    /// <summary>Where the arena notes what an operator should hear of, such as a game whose result its replay denies.</summary>
    public Action<string> Log { get; }

    public ArenaRules Rules { get; }

    public ArenaTeams Teams { get; }

    public ArenaBots Bots { get; }

    public SeasonCalendar Seasons { get; }

    /// <summary>The close of each season, which every route that shows or moves cups or seasons makes sure of first.</summary>
    public ArenaSeasons Closing { get; }

    public ChampionGift Champions { get; }

    /// <summary>Deals the challenges' seeds in place of the cryptographic generator: a bench's, never a player's.</summary>
    public Func<int>? Seeds { get; init; }

    /// <summary>Told of every won challenge, with the winner's record before it and the cups it gained.</summary>
    public Action<Call, Fighter, int>? WinCounted { get; set; }

    /// <summary>The caller's arena record, made at the starting cups on first need.</summary>
    public Fighter Own(Call call) => call.Db.FindFighter(call.Uid) ?? call.Db.Enrol(call.Uid, Rules, call.Now);

    /// <summary>Fills the arena's part of a signed-in player's profile.</summary>
    public void Sign(Call call, Player player)
    {
        Closing.Close(call.Db, call.Now);
        var fighter = call.Db.FindFighter(player.Uid) ?? call.Db.Enrol(player.Uid, Rules, call.Now);
        player.CupNum = fighter.Cups;
        player.BattlePower = fighter.Power;
        player.RegionId = fighter.Region;
        player.ArenaLevel = Rules.TierOf(fighter.Cups);
        player.IsPlayedArena = fighter.Team is not null;
        if (fighter.Team is { } team)
        {
            player.HeroInfo.Add(team.HeroList);
            player.SoldierInfo.Add(team.SoldierList);
        }
    }
}
