/*
 * Maps each kind of announced event to a sheet row through an overload of ToRow.
 * ActivityData.SetRemoteConfig runs them over a reply and keeps the rows by ID in the save record.
 * Awards change shape on the way: a flat number list for the battle pass, a dictionary for hero
 * offers, text for the wheel's box.
 */
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Events;

/// <summary>Turns the server's activity configurations into rows like those of the local sheets.</summary>
internal static class ActivityRows
{
    public static EntityData_BattlePassLevelCfg ToRow(BattlePassLevel level) =>
        new()
        {
            ID = level.Id,
            Season = level.Season,
            Level = level.Level,
            Exp = level.Exp,
            Award1 = Flatten(level.Award1),
            Award2 = Flatten(level.Award2),
            IsSpecial = level.IsSpecial,
        };

    /// <summary>
    /// Start and end are narrowed to int, so they must fit 32 bits. UltReward becomes text: 4, 5
    /// gives "4|5".
    /// </summary>
    public static EntityData_CardMasterCfg ToRow(CardMaster flip) =>
        new()
        {
            ID = flip.Id,
            StartTime = (int)flip.StartTime,
            EndTime = (int)flip.EndTime,
            Rewards = [.. flip.Rewards],
            HeroReward = [.. flip.HeroReward],
            FirstDrawPrice = flip.FirstDrawPrice,
            SingleDrawPrice = flip.SingleDrawPrice,
            Rewardtimelimit = flip.Rewardtimelimit,
            UltReward = string.Join('|', flip.UltReward),
        };

    /// <summary>
    /// Repeated award ids are summed, as a dictionary holds one entry per id: 5 with 10 and 5 with
    /// 20 become 5 with 30.
    /// </summary>
    public static EntityData_HeroIAPCfg ToRow(HeroIAP offer) =>
        new()
        {
            ID = offer.Id,
            Price = offer.Price,
            Item = offer.Item.AggregateBy(award => award.Id, 0, (sum, award) => sum + award.Num).ToDictionary(),
            Icon = offer.Icon,
            StartTime = (int)offer.StartTime,
            EndTime = (int)offer.EndTime,
            IAPKey = offer.IapKey,
        };

    /// <summary>
    /// BoxReward writes each award as id;count, so 3 with 1 and 7 with 2 become "3;1|7;2".
    /// </summary>
    public static EntityData_LuckywheelCfg ToRow(Luckywheel wheel) =>
        new()
        {
            ID = wheel.Id,
            StartTime = (int)wheel.StartTime,
            EndTime = (int)wheel.EndTime,
            Rewards = wheel.Rewards,
            Probsorting = [.. wheel.Probsorting],
            HeroReward = wheel.HeroReward,
            RewardsTimes = [.. wheel.RewardsTimes],
            BoxReward = string.Join('|', wheel.BoxReward.Select(award => $"{award.Id};{award.Num}")),
            ActivitySingleDrawPrice = wheel.ActivitySingleDrawPrice,
            FirstSingleDrawPrice = wheel.FirstSingleDrawPrice,
            SingleDrawPrice = wheel.SingleDrawPrice,
            FiveConsecutiveDrawsPrice = wheel.FiveConsecutiveDrawsPrice,
            Rewardtimelimit = wheel.Rewardtimelimit,
        };

    /// <summary>
    /// Id comes before count: 7 with 100 and 9 with 5 give 7, 100, 9, 5. BattlePassData relies on
    /// this order when it grants the list in pairs and takes the first number as the item id.
    /// </summary>
    private static List<int> Flatten(IEnumerable<AwardData> awards) =>
        [.. awards.SelectMany(award => new[] { award.Id, award.Num })];
}
