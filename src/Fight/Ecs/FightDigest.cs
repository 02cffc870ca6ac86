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
        foreach (var entity in world.Contexts.Game.GetEntities())
        {
            if (entity.HasEffectComp && !IncludesEffects)
                continue;
            Add(entity.CreationIndex);
            if (entity.HasStatsComp)
                Add(entity.StatsComp.Vars);
            if (entity.HasPosComp)
                Add(entity.Position);
            if (entity.HasRotComp)
                Add(entity.RotComp.LookDir);
        }
    }

    private void Add(Vector3 vector)
    {
        Add(BitConverter.SingleToInt32Bits(vector.X));
        Add(BitConverter.SingleToInt32Bits(vector.Y));
        Add(BitConverter.SingleToInt32Bits(vector.Z));
    }

    private void Add(ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            Add(BitConverter.SingleToInt32Bits(value));
    }

    private void Add(int value) => Value = (Value ^ (uint)value) * Prime;
}
