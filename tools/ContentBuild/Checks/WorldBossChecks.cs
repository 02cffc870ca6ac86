/*
 * Checks three tables of the world boss: its rules, its forms and its exchange offers. Run only
 * reports to the Checker it is given; ContentCompiler calls it once the derived rows are in, and
 * the ThrowIfFaulty that follows ends the build if anything was reported. The rule sheet is held
 * to WorldBossRuleKey in both directions, so the enum and the sheet must change together.
 */
namespace RacketRoad.ContentBuild.Checks;

/// <summary>The world boss's rules and its exchange shop: every rule present and positive, every offer sensible.</summary>
public static class WorldBossChecks
{
    /// <summary>The main panel shows a round's tickets out of three.</summary>
    private const int TicketsShown = 3;

    /// <summary>The house's crews must leave the players a share of the pool to drain.</summary>
    private const int MostBotShare = 90;

    /// <summary>The item that the exchange shop is paid in.</summary>
    private const int HonourItem = 400001;

    public static void Run(Checker check, TableSet tables)
    {
        var rules = tables.WorldBossRule;
        check.Contains(rules, Enum.GetValues<WorldBossRuleKey>().Select(key => (int)key));
        check.Require<EntityData_WorldBossRuleCfg>(
            "ID",
            row => Enum.IsDefined((WorldBossRuleKey)row.ID),
            "no such rule"
        );
        // A row with an unknown ID passes here, since the check above already reports it and there
        // is no rule name to compare with.
        check.Require<EntityData_WorldBossRuleCfg>(
            "KeyName",
            row => !Enum.IsDefined((WorldBossRuleKey)row.ID) || row.KeyName == $"{(WorldBossRuleKey)row.ID}",
            "must name the rule of its ID"
        );
        check.Require<EntityData_WorldBossRuleCfg>("Value", row => row.Value > 0, "must be positive");
        // The first half of the condition lets the rows of other rules through, so only the
        // Tickets row is held to 3.
        check.Require<EntityData_WorldBossRuleCfg>(
            "Value",
            row => row.ID != (int)WorldBossRuleKey.Tickets || row.Value == TicketsShown,
            $"the game shows the tickets out of {TicketsShown}"
        );
        check.Require<EntityData_WorldBossRuleCfg>(
            "Value",
            row => row.ID != (int)WorldBossRuleKey.BotSharePercent || row.Value <= MostBotShare,
            $"the house's crews may drain at most {MostBotShare} percent of the pool"
        );

        // HP and HeroID are parallel lists, matched by position.
        check.Require<EntityData_WorldBossCfg>(
            "HP",
            row => row.HP.Count == row.HeroID.Count,
            "must give the damage at which each form of HeroID begins"
        );
        // Zip pairs each entry with its successor: 0, 500, 900 gives (0, 500) and (500, 900), and
        // both must rise. Equal neighbours fail; a list of one entry has no pairs and passes.
        check.Require<EntityData_WorldBossCfg>(
            "HP",
            row => row.HP.Zip(row.HP.Skip(1)).All(pair => pair.First < pair.Second),
            "each form must begin at more damage than the one before"
        );

        check.Require<EntityData_WorldBossExchangeCfg>("ItemNum", row => row.ItemNum > 0, "must be positive");
        check.Require<EntityData_WorldBossExchangeCfg>("Cost", row => row.Cost > 0, "must be positive");
        check.Require<EntityData_WorldBossExchangeCfg>("ExchangeMax", row => row.ExchangeMax > 0, "must be positive");
        check.Require<EntityData_WorldBossExchangeCfg>(
            "ItemID",
            row => row.ItemID != HonourItem,
            "honour is what the shop is paid in"
        );
        // The checks on single rows have nothing to test in an empty table, so emptiness is
        // reported on the sheet itself.
        if (tables.WorldBossExchange.Rows.Count == 0)
            check.ReportOnSheet(tables.WorldBossExchange, "ID", "the exchange shop must offer something");
    }
}
