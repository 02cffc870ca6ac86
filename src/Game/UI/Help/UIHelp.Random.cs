namespace RacketRoad.Game.UI;

// Weighted picks.
public static partial class UIHelp
{
    /// <summary>The id of a random entry, or <paramref name="fallback"/> when none has any weight.</summary>
    public static int RandomIndex(int fallback, IReadOnlyList<RewardWeight> entries) =>
        Roll([.. entries.Select(entry => entry.Weight)]) is { } index ? entries[index].Id : fallback;

    /// <summary>A random entry; the first when none has any weight.</summary>
    public static RewardWeight RandomIndex(IReadOnlyList<RewardWeight> entries) =>
        entries[Roll([.. entries.Select(entry => entry.Weight)]) ?? 0];

    /// <summary><paramref name="count"/> draws. Without repetition, too short a list comes back whole and undrawn.</summary>
    public static List<T> RandomIndex<T>(IReadOnlyList<T> items, IReadOnlyList<int> weights, int count, bool repeat)
    {
        var pool = items.ToList();
        if (!repeat && pool.Count < count)
            return pool;
        var poolWeights = weights.Select(weight => (float)weight).ToList();
        List<T> drawn = [];
        while (drawn.Count < count)
        {
            var index = Roll(poolWeights) is { } rolled && rolled < pool.Count ? rolled : (int?)null;
            drawn.Add(pool[index ?? 0]);
            if (repeat || index is null)
                continue;
            pool.RemoveAt(index.Value);
            poolWeights.RemoveAt(index.Value);
        }
        return drawn;
    }

    private static int? Roll(List<float> weights)
    {
        var roll = Rng.Range(0f, weights.Sum());
        var reached = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            reached += weights[i];
            if (roll < reached)
                return i;
        }

        // The roll can equal the total, which belongs to the last entry that has any weight.
        return reached > 0 ? weights.FindLastIndex(weight => weight > 0) : null;
    }
}
