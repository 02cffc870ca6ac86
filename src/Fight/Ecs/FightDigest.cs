namespace RacketRoad.Fight.Ecs;

/// <summary>
/// Folds the fight's own state, step after step, into one number: every entity in the order it was made, its stats,
/// where it stood as the step began and which way it looks. Whoever fights the same teams with the same seed gets the
/// same digest, with or without a window; what the views draw on top of it does not count.
/// </summary>
public sealed class FightDigest
{
    private const ulong Prime = 1099511628211;

    public ulong Value { get; private set; } = 14695981039346656037;

    /// <summary>
    /// Whether the fight's own effect entities (the air strike's missiles) count too; without them, only the fighters,
    /// their cars and trucks do. What the views show lives outside the fight and never counts.
    /// </summary>
    public bool IncludesEffects { get; init; } = true;

    public void AddStep(FightWorld world)
    {
        // Folded in a local and stored once: the fold is one long chain of multiplications, and a field written and
        // read back at each link would lengthen every one of them.
        var value = Value;
        foreach (var entity in world.Contexts.Game.Live())
        {
            if (entity.HasEffectComp && !IncludesEffects)
                continue;
            Fold(ref value, entity.CreationIndex);
            if (entity.HasStatsComp)
                Fold(ref value, entity.StatsComp.Vars);
            if (entity.HasPosComp)
                Fold(ref value, entity.Position);
            if (entity.HasRotComp)
                Fold(ref value, entity.RotComp.LookDir);
        }
        Value = value;
    }

    private static void Fold(ref ulong value, Vector3 vector)
    {
        Fold(ref value, BitConverter.SingleToInt32Bits(vector.X));
        Fold(ref value, BitConverter.SingleToInt32Bits(vector.Y));
        Fold(ref value, BitConverter.SingleToInt32Bits(vector.Z));
    }

    private static void Fold(ref ulong value, ReadOnlySpan<float> values)
    {
        foreach (var each in values)
            Fold(ref value, BitConverter.SingleToInt32Bits(each));
    }

    private static void Fold(ref ulong value, int each) => value = (value ^ (uint)each) * Prime;
}
