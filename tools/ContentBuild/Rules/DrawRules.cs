/*
 * Expands each row of the odds into the three draw tables. AddTo picks the qualities that can be
 * drawn, then derives a library row per pool, a group row per quality and a card row per matching
 * unit. The tables are joined by numbers: the group and library rows carry the pool, and Group and
 * Cards both take their group's number from GroupId, so a change there moves both together.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the draw tables from the odds: a library per pool, a group per quality, a card per unit.</summary>
public sealed class DrawRules(GameDesign design)
{
    private const int EvenWeight = 100;
    private const int UnlockedByStage = 1;

    /// <summary>Gems for a left-over lucky card, per level and per point of its quality's strength.</summary>
    private const int LuckyCardGems = 40;

    public void AddTo(Workbook workbook)
    {
        // Weights are listed from quality 1, hence the index of quality - 1. A weight of 0 yields
        // neither group nor cards: 70, 30, 0, 5 gives groups for qualities 1, 2 and 4.
        var groups = (
            from odds in design.Odds
            from quality in Numbers.OneTo(odds.Weights.Count)
            where odds.Weights[quality - 1] > 0
            select (Odds: odds, Quality: quality)
        ).ToList();

        // A pool may have one row of odds for soldiers and another for heroes; Distinct keeps its
        // library row single.
        workbook.Derive(
            design
                .Odds.Select(odds => odds.Pool)
                .Distinct()
                .Select(pool => new EntityData_NewDrawLibraryCfg
                {
                    ID = pool,
                    LibraryID = pool,
                    DrawPoolID = pool,
                    DrawPoolWeight = EvenWeight,
                })
        );
        workbook.Derive(groups.Select(group => Group(group.Odds, group.Quality)));
        workbook.Derive(groups.SelectMany(group => Cards(group.Odds, group.Quality)));
    }

    /// <summary>The pool, then the quality: 1 to 4 for soldiers and 6 to 9 for heroes.</summary>
    private static int GroupId(Odds odds, int quality) =>
        odds.Pool * 10 + (odds.CardType == Odds.HeroCard ? 5 : 0) + quality;

    private static EntityData_NewDrawPoolCfg Group(Odds odds, int quality)
    {
        // Only the legendary group carries the pity count; the others get 0, which stands for
        // never.
        var pity = quality == Ids.Legendary ? odds.LegendaryPity : 0;
        return new()
        {
            ID = GroupId(odds, quality),
            PoolID = odds.Pool,
            GroupID = GroupId(odds, quality),
            GroupWeightFake = odds.Weights[quality - 1],
            GroupWeightReal = odds.Weights[quality - 1],
            GuaranteeTimes = pity,
            Type = odds.CardType,
            Rarity = quality,
        };
    }

    private IEnumerable<EntityData_NewDrawGroupCfg> Cards(Odds odds, int quality)
    {
        var units =
            odds.CardType == Odds.HeroCard
                ? design.Heroes.Select(hero => (hero.ID, hero.Quality, hero.Faction))
                : design.Soldiers.Select(soldier => (soldier.ID, soldier.Quality, soldier.Faction));
        // Card ids append a two-digit index to the group: heroes of quality 4 in pool 3 form group
        // 39, with cards 3900, 3901 and so on. A hundredth index would run into group 40, so a
        // group holds at most 100 units. With UnlockedOnlyFrom at 3, qualities 3 and 4 get the
        // stage source. A strength of 2 at level 3 prices a card at 240 gems before Tidy.
        return units
            .Where(unit => unit.Quality == quality && (odds.Faction == 0 || unit.Faction == odds.Faction))
            .Select(
                (unit, index) =>
                    new EntityData_NewDrawGroupCfg
                    {
                        ID = GroupId(odds, quality) * 100 + index,
                        GroupID = GroupId(odds, quality),
                        CardID = unit.ID,
                        CardType = odds.CardType,
                        Source = odds.UnlockedOnlyFrom != 0 && quality >= odds.UnlockedOnlyFrom ? UnlockedByStage : 0,
                        CardWeightFake = EvenWeight,
                        CardWeightReal = EvenWeight,
                        CardLevel = odds.Level,
                        CardPriceGem = Numbers.Tidy(LuckyCardGems * design.StrengthOf(quality) * odds.Level),
                    }
            );
    }
}
