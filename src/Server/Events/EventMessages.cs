/*
 * Copies rows of four event sheets into protocol messages, one overload of From for each sheet. A
 * battle pass row is joined with the season it is played in, while the other three arrive as a
 * Showing, whose id and times replace those of the sheet. Rewards kept as text go through Numbers,
 * and flat reward lists through Awards.
 */
using System.Globalization;

namespace RacketRoad.Server.Events;

/// <summary>Writes the rows of the event sheets as the messages that the game turns back into rows.</summary>
internal static class EventMessages
{
    /// <summary>
    /// Room for the levels of one season within the ids: season 3, level 12 gets 3012. Levels must
    /// stay below 1000, or ids run into the next season's.
    /// </summary>
    private const int PassIdsPerSeason = 1000;

    /// <summary>
    /// The season is the one being played, which can differ from row.Season because the sheet's
    /// seasons repeat. Both award lists need an even length: an id without its count throws.
    /// </summary>
    public static BattlePassLevel From(EntityData_BattlePassLevelCfg row, int season) =>
        new()
        {
            Id = season * PassIdsPerSeason + row.Level,
            Season = season,
            Level = row.Level,
            Exp = row.Exp,
            Award1 = { Awards(row.Award1) },
            Award2 = { Awards(row.Award2) },
            IsSpecial = row.IsSpecial,
        };

    public static CardMaster From(Showing<EntityData_CardMasterCfg> showing)
    {
        // Start and end are already shifted into the current cycle, so the row's own dates must
        // not be sent.
        var (id, start, end, row) = showing;
        return new()
        {
            Id = id,
            StartTime = start,
            EndTime = end,
            Rewards = { row.Rewards },
            HeroReward = { row.HeroReward },
            FirstDrawPrice = row.FirstDrawPrice,
            SingleDrawPrice = row.SingleDrawPrice,
            Rewardtimelimit = row.Rewardtimelimit,
            UltReward = { Numbers(row.UltReward) },
        };
    }

    public static HeroIAP From(Showing<EntityData_HeroIAPCfg> showing)
    {
        var (id, start, end, row) = showing;
        return new()
        {
            Id = id,
            StartTime = start,
            EndTime = end,
            Price = row.Price,
            Item = { row.Item.Select(item => new AwardData { Id = item.Key, Num = item.Value }) },
            Icon = row.Icon,
            IapKey = row.IAPKey,
        };
    }

    public static Luckywheel From(Showing<EntityData_LuckywheelCfg> showing)
    {
        var (id, start, end, row) = showing;
        return new()
        {
            Id = id,
            StartTime = start,
            EndTime = end,
            Rewards = row.Rewards,
            Probsorting = { row.Probsorting },
            HeroReward = row.HeroReward,
            RewardsTimes = { row.RewardsTimes },
            BoxReward = { Awards(Numbers(row.BoxReward)) },
            ActivitySingleDrawPrice = row.ActivitySingleDrawPrice,
            FirstSingleDrawPrice = row.FirstSingleDrawPrice,
            SingleDrawPrice = row.SingleDrawPrice,
            FiveConsecutiveDrawsPrice = row.FiveConsecutiveDrawsPrice,
            Rewardtimelimit = row.Rewardtimelimit,
        };
    }

    /// <summary>Pairs up a flat list of id, count, id, count.</summary>
    private static IEnumerable<AwardData> Awards(IEnumerable<int> flat) =>
        flat.Chunk(2).Select(pair => new AwardData { Id = pair[0], Num = pair[1] });

    /// <summary>
    /// The three separators count alike and empty pieces are dropped: "7:2|9:1" gives 7, 2, 9, 1.
    /// Empty text gives no numbers, and a piece that is no integer throws.
    /// </summary>
    private static IEnumerable<int> Numbers(string text) =>
        text.Split(['|', ';', ':'], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture));
}
