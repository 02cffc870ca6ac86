using RacketRoad.Fight.Records;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>
/// What one side of a battle achieved, as the report's first page shows it: its featured hero, its totals over heroes
/// and soldiers together, its soldiers still standing, and its soldier rows for the second page.
/// </summary>
public sealed class ReportSide
{
    private readonly List<StatisticsData> soldierRows = [];

    /// <summary>The hero with the highest damage dealt, healing and damage taken together; none without heroes.</summary>
    public StatisticsData? FeaturedHero { get; private set; }

    public double Damage { get; private set; }

    public double Injured { get; private set; }

    public double Cure { get; private set; }

    /// <summary>The soldier units still alive; heroes are not counted.</summary>
    public int Survivors { get; private set; }

    /// <summary>One row per kind of soldier and level, with the figures of every slot that fielded it.</summary>
    public IReadOnlyList<StatisticsData> SoldierRows => soldierRows;

    /// <param name="heroes">The side's hero records, in the order they were made.</param>
    /// <param name="soldiers">The side's soldier slot records, likewise.</param>
    public static ReportSide From(IEnumerable<StatisticsData> heroes, IEnumerable<StatisticsData> soldiers)
    {
        var side = new ReportSide();
        var best = 0f;
        foreach (var hero in heroes)
        {
            side.Add(hero);
            // Single precision and "at least" as the report always ranked them: on a tie the later hero is featured.
            var total = hero.DidDamage + hero.DidHeal + hero.BearDamage;
            if (total >= best)
                (side.FeaturedHero, best) = (hero, total);
        }
        foreach (var soldier in soldiers)
        {
            side.Add(soldier);
            side.Survivors += soldier.LeftCnt;
            side.AddToSoldierRows(soldier);
        }
        return side;
    }

    /// <summary>The soldier rows ranked by a figure, largest first.</summary>
    public List<StatisticsData> Ranked(BattleReportDetailsTagType type) =>
        [.. soldierRows.OrderByDescending(row => type.Of(row))];

    private void Add(StatisticsData record)
    {
        Damage += record.DidDamage;
        Injured += record.BearDamage;
        Cure += record.DidHeal;
    }

    private void AddToSoldierRows(StatisticsData slot)
    {
        var matched = false;
        foreach (var row in soldierRows)
        {
            if (row.SoldierID != slot.SoldierID || row.Level != slot.Level)
                continue;
            row.DidDamage += slot.DidDamage;
            row.DidHeal += slot.DidHeal;
            row.BearDamage += slot.BearDamage;
            row.LeftCnt++;
            matched = true;
        }
        if (!matched)
        {
            soldierRows.Add(
                new StatisticsData
                {
                    SoldierID = slot.SoldierID,
                    DidDamage = slot.DidDamage,
                    DidHeal = slot.DidHeal,
                    BearDamage = slot.BearDamage,
                    Level = slot.Level,
                    LeftCnt = 1,
                }
            );
        }
    }
}
