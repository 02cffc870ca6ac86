/*
 * Checks the sheets behind progression, draws, shop offers and single constants, and reports each
 * bad row through the Checker. A rule is a predicate over one row plus the message for a breach;
 * it returns true both for a sound row and for a row it does not concern, so many start with a
 * test that lets other rows through. Run calls the groups one after another, and they share no
 * state of their own. Rules that compare sheets first build lookups from the TableSet and capture
 * them in the predicate. The boss rank rule alone carries a value from one row to the next, so it
 * depends on sheet order.
 */
using System.Globalization;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>The rules of ladders, draws, shop and events whose breach would show a wrong figure or give nothing.</summary>
public static class EconomyChecks
{
    /// <summary>
    /// The total of a wheel's slot weights. They are shown as tenths of a percent, so a slot of 250
    /// reads as 25%.
    /// </summary>
    private const int WheelWeight = 1000;
    private const int DeckSize = 9;
    private const int LuckyChoices = 3;

    public static void Run(Checker check, TableSet tables)
    {
        Ladders(check);
        Draws(check, tables);
        Offers(check, tables);
        Constants(check);
    }

    private static void Ladders(Checker check)
    {
        check.Ascending<EntityData_PlayerLevelCfg>("RequiredExp");
        check.Ascending<EntityData_ArenaLevelCfg>("CupNum");
        check.Ascending<EntityData_ArenaSingleRewardCfg>("ArenaScore");
        check.Ascending<EntityData_UnionIdleBoxCfg>("Rank");
        check.Ascending<EntityData_UnionScoreCfg>("CupNum");
        check.Ascending<EntityData_BoxTimeCfg>("Level");
        check.Ascending<EntityData_SoldierDrawCfg>("UlockStage");
        check.Ascending<EntityData_DynamicDifficultyChangeCfg>("Score");
        check.Ascending<EntityData_WorldBossDropCfg>("TotalHarm");
        // A first threshold of 0 gives a new player, with no experience, cups or score, a rung to
        // stand on. Ranks count from 1, so the idle box ladder starts there instead.
        check.StartsAt<EntityData_PlayerLevelCfg>("RequiredExp", 0);
        check.StartsAt<EntityData_ArenaLevelCfg>("CupNum", 0);
        check.StartsAt<EntityData_ArenaSingleRewardCfg>("ArenaScore", 0);
        check.StartsAt<EntityData_UnionScoreCfg>("CupNum", 0);
        check.StartsAt<EntityData_UnionIdleBoxCfg>("Rank", 1);
        check.Require<EntityData_ArenaSingleRewardCfg>(
            "CashReward",
            row => row.CashReward > 0,
            "0 would pay the top tier"
        );
        check.Require<EntityData_DailyQuestCfg>(
            "Questtype",
            quest => quest.Questtype is not (11 or 20),
            "nothing advances this kind of quest"
        );
        // Both conditions are reported under Ratio, so a wrong Difficulty shows up in that column
        // too.
        check.Require<EntityData_DynamicDifficultyChangeCfg>(
            "Ratio",
            row => row is { Difficulty: 1 or 2, Ratio.Count: 3 },
            "needs difficulty 1 or 2 and three factors"
        );
        BossRankBands(check);
        // The limit is one-sided: fewer HP entries than forms are accepted, more are not.
        check.Require<EntityData_WorldBossCfg>(
            "HP",
            boss => boss.HP.Count <= boss.HeroID.Count,
            "has more entries than the boss has forms"
        );
    }

    /// <summary>
    /// The boss pays the first band, in sheet order, whose last rank reaches the player's: the bands are "rank" or
    /// "first;last", and each starts where the one before ended.
    /// </summary>
    private static void BossRankBands(Checker check)
    {
        // The last rank covered so far, written by the predicate below. The rule therefore needs
        // the rows to be tested once each and in sheet order. The bands "1", "2;3", "4;10" move it
        // from 0 to 1, 3 and 10.
        var last = 0;
        check.Require<EntityData_WorldBossRewardCfg>(
            "Rank",
            band =>
            {
                var ranks = band.Rank.Split(';');
                // A part that is not a whole number becomes -1, which fails the comparisons below
                // instead of throwing. For a single rank, bounds[0] and bounds[^1] are the same
                // entry, so "5" is the band from 5 to 5.
                var bounds = ranks.Select(rank => int.TryParse(rank, out var number) ? number : -1).ToList();
                var holds = ranks.Length is 1 or 2 && bounds[0] == last + 1 && bounds[^1] >= bounds[0];
                // Moves on even when the band fails, so the next band is measured against what
                // this row says. After "1;3", a band "5;6" is reported for skipping rank 4, yet
                // "7" after it passes.
                last = bounds[^1];
                return holds;
            },
            "a band is \"rank\" or \"first;last\" and starts one past the last rank of the band before"
        );
        check.Require<EntityData_WorldBossRewardCfg>(
            "Rewards",
            band => band.Rewards.Count is >= 1 and <= 3,
            "the rank list shows one to three rewards a band"
        );
    }

    private static void Draws(Checker check, TableSet tables)
    {
        // A lookup gives an empty sequence for an unknown key, so a pool without groups or a group
        // without cards counts as 0 cards and needs no null test. It also keeps the rows of a key
        // in sheet order, which the odds rule below relies on.
        var cards = tables.NewDrawGroup.Rows.ToLookup(card => card.GroupID);
        var groups = tables.NewDrawPool.Rows.ToLookup(group => group.PoolID);
        // Counts the cards of a pool that are open at a stage. A card with Source 0 counts at
        // once, without a look at the Soldier sheet; another counts when its soldier's UlockStage
        // has been reached.
        int OpenCards(int pool, int stage) =>
            groups[pool]
                .SelectMany(group => cards[group.GroupID])
                .Count(card => card.Source == 0 || tables.Soldier[card.CardID].UlockStage <= stage);

        check.Require<EntityData_NewDrawPoolCfg>(
            "GroupID",
            group => cards.Contains(group.GroupID),
            "no unit has this quality and faction"
        );
        // LuckyPrice is read as a pool id here. Each row is tested at its own UlockStage, the
        // earliest point at which it applies and so the one with the fewest open cards.
        check.Require<EntityData_SoldierDrawCfg>(
            "LuckyPrice",
            row => OpenCards(row.LuckyPrice, row.UlockStage) >= LuckyChoices,
            "a lucky pick needs three different soldiers"
        );
        check.Require<EntityData_SoldierDrawCfg>("MaxLuckyPoint", row => row.MaxLuckyPoint > 0, "must be above 0");
        // Weight has a place for each quality, while the pool has groups only for those it can
        // give, so zeros are dropped before comparing. Weights 0, 700, 300, 0 match groups of 700
        // then 300, but not 300 then 700: order counts.
        check.Require<EntityData_SoldierDrawCfg>(
            "Weight",
            row =>
                row.Weight.Count == Ids.Legendary
                && row.Weight.Where(weight => weight > 0)
                    .SequenceEqual(groups[row.PriceCard].Select(group => group.GroupWeightReal)),
            "the odds shown must be those of the section's pool in Odds.csv"
        );
    }

    /// <summary>
    /// The shortage dialog offers the real-money pack of the gem or cash section that covers the need, beside the
    /// largest: with one such pack it shows that pack twice. The shop jumps to a pack by its place in the section,
    /// so each section keeps the amounts that the shop knows, in order, and names each row by its amount.
    /// </summary>
    private static void ShortageOffers(Checker check, TableSet tables)
    {
        // Keyed by the shop's EventID. The position of an amount is the place that the shop jumps
        // to, so reordering a list here changes what the sheet must hold.
        var sections = new Dictionary<int, int[]>
        {
            [2] = [80, 500, 1200, 2500, 6500, 14000],
            [3] = [100000, 500000, 1500000],
        };
        foreach (var (section, amounts) in sections)
        {
            var rows = tables.Shop.Rows.Where(offer => offer.EventID == section).ToList();
            var places = rows.Select(offer => offer.ID).ToList();
            // The place of a row is its index among the rows of its section. In section 2 the
            // third row has place 2 and must be named "1200". The length test comes before the
            // indexing, so a seventh row is reported instead of reading past the array.
            check.Require<EntityData_ShopCfg>(
                "Name",
                offer =>
                    offer.EventID != section
                    || (
                        places.IndexOf(offer.ID) is var place
                        && place < amounts.Length
                        && offer.Name == $"{amounts[place]}"
                    ),
                $"section {section} holds the packs {string.Join(", ", amounts)}, in that order, named by amount"
            );
            // The count concerns the whole section, so it is tied to the section's first row;
            // otherwise one shortage would be reported on each of its rows.
            check.Require<EntityData_ShopCfg>(
                "PriceType",
                offer => offer.ID != places.FirstOrDefault() || rows.Count(row => row.PriceType == 0) >= 2,
                $"section {section} needs at least two real-money packs, or the shortage dialog shows one twice"
            );
        }
    }

    private static void Offers(Checker check, TableSet tables)
    {
        check.Unique<EntityData_IAPCfg>("StoreSku");
        // PriceType 0 marks a real-money offer. The comparison applies only where an IAP row has
        // the offer's id, and the soldier box section is exempt. The items must match in order as
        // well as in content.
        check.Require<EntityData_ShopCfg>(
            "Item",
            offer =>
                offer.PriceType != 0
                || offer.EventID == Ids.SoldierBoxSection
                || tables.IAP.GetDataByID(offer.ID) is not { } product
                || (product.Item.SequenceEqual(offer.Item) && product.USPrice == offer.Price),
            "the IAP row of this id must give the same items at the same price"
        );
        ShortageOffers(check, tables);
        // An id without a shop row fails too, because null does not match the pattern. An empty
        // list passes.
        check.Require<EntityData_ConstantCfg>(
            "NumValues",
            row =>
                row.ID != ConstKey.VIPDiscountItem.ToId()
                || row.NumValues.All(id => tables.Shop.GetDataByID(id) is { PriceType: not 0 }),
            "the subscription discounts only offers paid in game: a store product would show the discount but "
                + "charge the full price"
        );
        // Empty means that the award has no deck. Otherwise the parts between bars are counted, so
        // a bar at the end adds an empty tenth part and fails.
        check.Require<EntityData_AwardCfg>(
            "Activityitem",
            award => award.Activityitem == "" || award.Activityitem.Split('|').Length == DeckSize,
            "a deck has nine cards"
        );
        check.Require<EntityData_CardMasterCfg>(
            "HeroReward",
            row => row.HeroReward.Count == row.Rewards.Count,
            "needs a hero per deck"
        );
        // The weight is the last field of a slot, whatever stands before it: "1;5;400|2;1;600"
        // adds up to 1000. A weight that is not a number counts as 0, so it adds nothing to the
        // total.
        check.Require<EntityData_LuckywheelCfg>(
            "Rewards",
            wheel =>
                wheel.Rewards.Split('|').Sum(slot => int.TryParse(slot.Split(';')[^1], out var weight) ? weight : 0)
                == WheelWeight,
            "the weights are shown as tenths of a percent, so they must add up to 1000"
        );
    }

    private static void Constants(Checker check)
    {
        // The constants share one sheet, with a different meaning for each row. This wrapper
        // applies a rule to the row of one key and lets all others pass.
        void Require(ConstKey key, string column, Func<EntityData_ConstantCfg, bool> holds, string message) =>
            check.Require<EntityData_ConstantCfg>(column, row => row.ID != key.ToId() || holds(row), message);

        // The list pattern fixes the length at exactly four: 1, 5, 9, 12 passes, while 2, 5, 9, 12
        // or a list of three fails.
        Require(
            ConstKey.UnlockCar,
            "NumValues",
            row => row.NumValues is [<= 1, _, _, _],
            "needs four stages, the first at most 1"
        );
        Require(
            ConstKey.SoldierInitialize,
            "NumValues",
            row => row.NumValues.Count <= Ids.TruckSlots,
            "only the first truck is open at the start"
        );
        // 10800 seconds are three hours.
        Require(
            ConstKey.PlayerMaxOfflineHour,
            "NumValue",
            row => row.NumValue >= 10800,
            "is in seconds, and the safe looks full only from 10800"
        );
        // The quality itself is the index, so the highest, Legendary, needs Legendary + 1 entries.
        // The gem prices below hold exactly one entry per quality, hence the equality there.
        Require(
            ConstKey.SkillKnockOffPro,
            "NumValues",
            row => row.NumValues.Count > Ids.Legendary,
            "is indexed by quality, so needs five entries"
        );
        Require(
            ConstKey.UpgradeGem,
            "NumValues",
            row => row.NumValues.Count == Ids.Legendary,
            "needs a price per quality"
        );
        // Each squad size has a constant row of its own. For a squad of 3, the points 0, 4, 8 with
        // three offsets like "0,1.5,-2" pass; 0, 4, 4 fails, as two figures would share a point.
        // The invariant culture makes the decimal sign a point on any build machine, since the
        // comma already separates the axes.
        foreach (var figures in Ids.SquadSizes)
        {
            check.Require<EntityData_ConstantCfg>(
                "NumValues",
                row =>
                    row.ID != Ids.Formation(figures)
                    || (
                        row.NumValues.Count == figures
                        && row.NumValues.All(point => point is >= 0 and <= 8)
                        && row.NumValues.Distinct().Count() == figures
                        && row.StrValues.Count == figures
                        && row.StrValues.All(offset =>
                            offset.Split(',') is { Length: 3 } parts
                            && parts.All(part =>
                                float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                            )
                        )
                    ),
                $"a squad of {figures} needs {figures} different points from 0 to 8 and {figures} offsets \"x,y,z\""
            );
        }
        // ReferenceChecks takes the stages from LastStage + 1 up to this number as the endless
        // ones; without this margin that range is empty and their waves go unchecked.
        Require(
            ConstKey.LoopStageLevelMax,
            "NumValue",
            row => row.NumValue > Ids.LastStage,
            "must lie beyond the last numbered stage"
        );
    }
}
