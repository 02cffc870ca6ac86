using System.Globalization;

namespace RacketRoad.Server.Arena;

/// <summary>
/// The shop's offer that honours the winner of the last closed arena season, for as long as the season after it
/// runs: two cards of the soldiers that carried the winner's convoy.
/// </summary>
internal sealed class ChampionGift(TableSet tables)
{
    /// <summary>The offer of an arena champion rather than a union's.</summary>
    private const int ArenaGift = 1;

    /// <summary>A gift without a union's badge.</summary>
    private const int NoGuildIcon = -1;

    private const string Title = "ChampionGift/ArenaTitle";

    /// <summary>A soldier's card: the first item of the soldier-card kind that names it, in sheet order.</summary>
    private readonly Dictionary<int, int> cardOf = tables
        .Item.Rows.Where(item => item.Type == (int)ItemType.SoldierCard)
        .Select(item =>
            (
                Soldier: int.TryParse(item.ExtValue, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                    ? id
                    : 0,
                Card: item.Id
            )
        )
        .Where(pair => pair.Soldier > 0)
        .DistinctBy(pair => pair.Soldier)
        .ToDictionary(pair => pair.Soldier, pair => pair.Card);

    /// <summary>The offer, or, with no closed season or no cards to offer, one whose end time of 0 says there is none.</summary>
    public GetChampionGiftResponse Offer(Call call, ArenaHouse arena)
    {
        arena.Closing.Close(call.Db, call.Now);
        var none = new GetChampionGiftResponse { GuildIcon = NoGuildIcon };
        if (arena.Closing.Champion(call.Db, call.Now, out var season) is not { } id)
            return none;
        var winner = call.Db.FindFighter(id)!;
        var cards = Cards(winner.Team);
        if (cards.Count < 2)
            return none;
        return new GetChampionGiftResponse
        {
            EndTime = arena.Seasons.At(call.Now).End,
            Title = Title,
            GiftType = ArenaGift,
            Name = winner.Name,
            SeasonId = season.Id,
            GuildIcon = NoGuildIcon,
            SoldierID = string.Create(CultureInfo.InvariantCulture, $"{cards[0]};{cards[1]}"),
        };
    }

    /// <summary>
    /// The cards of the winner's two strongest kinds of soldier: the rarest first, then the one it fielded most,
    /// then the one first in the sheet. A convoy of a single kind is made up with the next card of the sheet.
    /// </summary>
    private List<int> Cards(ArenaGetTeamInfoResponse? team)
    {
        var fielded = (team?.SoldierList ?? [])
            .Where(soldier => cardOf.ContainsKey(soldier.Id))
            .GroupBy(soldier => soldier.Id)
            .OrderByDescending(kind => tables.Soldier[kind.Key].Quality)
            .ThenByDescending(kind => kind.Count())
            .ThenBy(kind => kind.Key)
            .Select(kind => cardOf[kind.Key]);
        return [.. fielded.Concat(cardOf.Values).Distinct().Take(2)];
    }
}
