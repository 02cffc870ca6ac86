namespace RacketRoad.Server.Arena;

/// <summary>The figures that the arena is played by, from the tables' arena rules and tiers.</summary>
internal sealed record ArenaRules(
    int StartCups,
    int WinCups,
    int LossCups,
    int CupsPerStep,
    int MatchBand,
    int PoolSize,
    int BotCount,
    int SeasonDays,
    int PlayersPerRegion,
    int RecordsKept,
    int BotStageAtStart,
    int BotStageAtMaster,
    int FreeTickets,
    int PassTickets,
    int BoughtTickets,
    int DefeatsByOneAttacker,
    int SeasonCarryPercent,
    int RaidHours,
    int HoldsAgainstOneAttacker,
    int PowerMatches,
    IReadOnlyList<EntityData_ArenaLevelCfg> Tiers
)
{
    /// <summary>The most cups a single fight moves, as a multiple of the cups between equals.</summary>
    private const int MostFold = 2;

    public static ArenaRules From(TableSet tables)
    {
        int Rule(ArenaRuleKey key) => tables.ArenaRule[(int)key].Value;
        return new(
            Rule(ArenaRuleKey.StartCups),
            Rule(ArenaRuleKey.WinCups),
            Rule(ArenaRuleKey.LossCups),
            Rule(ArenaRuleKey.CupsPerStep),
            Rule(ArenaRuleKey.MatchBand),
            Rule(ArenaRuleKey.PoolSize),
            Rule(ArenaRuleKey.BotCount),
            Rule(ArenaRuleKey.SeasonDays),
            Rule(ArenaRuleKey.PlayersPerRegion),
            Rule(ArenaRuleKey.RecordsKept),
            Rule(ArenaRuleKey.BotStageAtStart),
            Rule(ArenaRuleKey.BotStageAtMaster),
            Rule(ArenaRuleKey.FreeTickets),
            Rule(ArenaRuleKey.PassTickets),
            Rule(ArenaRuleKey.BoughtTickets),
            Rule(ArenaRuleKey.DefeatsByOneAttacker),
            Rule(ArenaRuleKey.SeasonCarryPercent),
            Rule(ArenaRuleKey.RaidHours),
            Rule(ArenaRuleKey.HoldsAgainstOneAttacker),
            Rule(ArenaRuleKey.PowerMatches),
            tables.ArenaLevel.Rows
        );
    }

    /// <summary>The cups of the top tier, whose holders have a ranking of their own across regions.</summary>
    public int MasterCups => Tiers[^1].CupNum;

    public long SeasonSeconds => SeasonDays * TimeSpan.SecondsPerDay;

    /// <summary>The tier of a cup count: the last whose threshold it reaches.</summary>
    public int TierOf(int cups) => Tiers.LastOrDefault(tier => tier.CupNum <= cups)?.Level ?? Tiers[0].Level;

    /// <summary>Cups that beating an opponent gains: more against a stronger one, never less than one.</summary>
    public int GainOfWin(int own, int opponent) => Math.Clamp(WinCups + Steps(own, opponent), 1, MostFold * WinCups);

    /// <summary>Cups that losing to an opponent costs, as a size: less against a stronger one, never more than held.</summary>
    public int CostOfLoss(int own, int opponent) =>
        Math.Min(own, Math.Clamp(LossCups - Steps(own, opponent), 0, MostFold * LossCups));

    /// <summary>The cups that a record starts the next season with: a share of those above the start kept.</summary>
    public int CarriedCups(int cups) =>
        cups <= StartCups ? cups : StartCups + (int)((long)(cups - StartCups) * SeasonCarryPercent / 100);

    private int Steps(int own, int opponent) => (opponent - own) / CupsPerStep;
}
