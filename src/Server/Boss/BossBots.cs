namespace RacketRoad.Server.Boss;

/// <summary>A crew of the house in the boss's ranking, with its damage so far and the hero it fights with.</summary>
internal sealed record BossBot(int Index, string Name, long Damage, int HeroId, int HeroLevel)
{
    /// <summary>How the ranking names a crew of the house, apart from every player's number.</summary>
    public string PlayerId => $"house-{Index}";
}

/// <summary>
/// The house's crews, who fight every round. Together they drain the rules' share of the pool, evenly over the round,
/// so that the boss weakens on a server with few players; each crew's part of it, and its hero, is fixed by its place
/// and the round. They keep nothing: their damage at a moment follows from the time.
/// </summary>
internal sealed class BossBots
{
    /// <summary>The strongest crew deals this many times the weakest's part.</summary>
    private const int Spread = 20;

    private const int HeroLevels = 30;

    private readonly BossRules rules;
    private readonly int[] heroes;

    public BossBots(TableSet tables, BossRules rules)
    {
        this.rules = rules;
        heroes = [.. tables.Hero.Rows.Select(hero => hero.ID).Where(id => id is >= 10000 and <= 19999)];
    }

    /// <summary>All crews of a round at a moment of it, the strongest first.</summary>
    public IReadOnlyList<BossBot> At(int round, long roundStart, long now)
    {
        var elapsed = Math.Clamp(now - roundStart, 0, rules.RoundSeconds);
        var weights = Enumerable.Range(0, rules.BotCount).Select(index => Weight(round, index)).ToList();
        var total = weights.Sum();
        var crews = new List<BossBot>(rules.BotCount);
        for (var index = 0; index < rules.BotCount; index++)
        {
            var share = (double)rules.BotPool * weights[index] / total;
            var damage = (long)(share * elapsed / rules.RoundSeconds);
            var hero = heroes.Length == 0 ? 0 : heroes[(index + round) % heroes.Length];
            var level = 1 + (index * 7 + round) % HeroLevels;
            crews.Add(new BossBot(index, Arena.ArenaBots.NameOf(index), damage, hero, level));
        }
        crews.Sort((a, b) => b.Damage.CompareTo(a.Damage));
        return crews;
    }

    /// <summary>The whole crews' damage at a moment of a round.</summary>
    public long DrainedAt(long roundStart, long now) =>
        (long)((double)rules.BotPool * Math.Clamp(now - roundStart, 0, rules.RoundSeconds) / rules.RoundSeconds);

    /// <summary>A crew's weight, between 1 and the spread, shuffled by round so that the order changes.</summary>
    private static int Weight(int round, int index)
    {
        var mixed = (uint)(index * 2654435761u ^ round * 40503u);
        return 1 + (int)(mixed % Spread);
    }
}
