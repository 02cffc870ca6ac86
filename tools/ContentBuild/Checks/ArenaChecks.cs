/*
 * Judges the ArenaRule sheet row by row and then the rules against each other and against the
 * tiers of ArenaLevel. Faults are reported through the Checker, so one bad row does not hide the
 * next. The second half runs only when every rule has a row and there are at least two tiers,
 * because it looks them up directly.
 */
namespace RacketRoad.ContentBuild.Checks;

/// <summary>The arena's rules: every one present and sensible, and a free player's climb paced in days.</summary>
public static class ArenaChecks
{
    private const double FewestDaysPerTier = 2;
    private const double MostDaysPerTier = 5;

    /// <summary>The climb is judged at an even record: half the fights of a day won.</summary>
    private const double EvenRecord = 0.5;

    /// <summary>More than one page of five, or refreshing would show the same faces.</summary>
    private const int PageSize = 5;

    public static void Run(Checker check, TableSet tables)
    {
        var rules = tables.ArenaRule;
        check.Contains(rules, Enum.GetValues<ArenaRuleKey>().Select(key => (int)key));
        check.Require<EntityData_ArenaRuleCfg>("ID", row => Enum.IsDefined((ArenaRuleKey)row.ID), "no such rule");
        // A row of unknown ID passes here, as the check before has reported it.
        check.Require<EntityData_ArenaRuleCfg>(
            "KeyName",
            row => !Enum.IsDefined((ArenaRuleKey)row.ID) || row.KeyName == $"{(ArenaRuleKey)row.ID}",
            "must name the rule of its ID"
        );
        // Zero is allowed for StartCups alone, since && binds tighter than ||.
        check.Require<EntityData_ArenaRuleCfg>(
            "Value",
            row => row.Value > 0 || row.ID == (int)ArenaRuleKey.StartCups && row.Value == 0,
            "must be positive"
        );
        check.Require<EntityData_ArenaRuleCfg>(
            "Value",
            row => row.ID != (int)ArenaRuleKey.PoolSize || row.Value > PageSize,
            $"the pool must hold more than a page of {PageSize}"
        );
        check.Require<EntityData_ArenaRuleCfg>(
            "Value",
            row => row.ID != (int)ArenaRuleKey.SeasonCarryPercent || row.Value <= 100,
            "a season cannot carry more cups than a record holds"
        );
        // Contains has already reported the missing rules; going on would make the lookup in Rule
        // fail.
        if (Enum.GetValues<ArenaRuleKey>().Any(key => !rules.Dict.ContainsKey((int)key)))
            return;

        int Rule(ArenaRuleKey key) => rules[(int)key].Value;
        var tiers = tables.ArenaLevel.Rows.Select(tier => tier.CupNum).ToList();
        if (tiers.Count < 2)
            return;
        // Takes the widest gap, leaving out the first. Tiers at 0, 100, 300 and 600 have gaps of
        // 100, 200 and 300, so 300 is used; with only two tiers no gap is left and tiers[1] stands
        // in.
        var widest = tiers.Zip(tiers.Skip(1), (low, high) => high - low).Skip(1).DefaultIfEmpty(tiers[1]).Max();
        var fights = Rule(ArenaRuleKey.FreeTickets);
        // For example, 10 tickets at 20 cups a win and 10 a loss net 10 × (10 - 5) = 50 a day, so
        // a tier of 300 takes 6 days and is reported.
        var netPerDay =
            fights * (EvenRecord * Rule(ArenaRuleKey.WinCups) - (1 - EvenRecord) * Rule(ArenaRuleKey.LossCups));
        // A record that gains nothing counts as an endless climb, which fails the range below
        // instead of dividing by zero or giving negative days.
        var days = netPerDay > 0 ? widest / netPerDay : double.PositiveInfinity;
        if (days is < FewestDaysPerTier or > MostDaysPerTier)
            check.ReportOnSheet(
                rules,
                "Value",
                $"at an even record a free player climbs a tier of {widest} cups in {days:0.#} days; "
                    + $"keep it within {FewestDaysPerTier} to {MostDaysPerTier}"
            );
        if (Rule(ArenaRuleKey.BotStageAtStart) > Rule(ArenaRuleKey.BotStageAtMaster))
            check.ReportOnSheet(rules, "Value", "the house gangs must grow stronger, not weaker, as their cups rise");
        if (Rule(ArenaRuleKey.StartCups) >= tiers[1])
            check.ReportOnSheet(rules, "Value", "a newcomer must start below the second tier, so that it has a climb");
    }
}
