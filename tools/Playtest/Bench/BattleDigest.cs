using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Ecs.Host;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// Folds what a battle shows, frame by frame, into one number: every entity, its stats and where its view
/// stands and faces. Two runs with the same seed must give the same digest, whatever was made faster.
/// </summary>
internal sealed class BattleDigest
{
    private const ulong Prime = 1099511628211;

    public ulong Value { get; private set; } = 14695981039346656037;

    /// <summary>Whether effects count too; without them, only the fighters, their cars and trucks do.</summary>
    public bool IncludesEffects { get; init; } = true;

    public void AddFrame()
    {
        foreach (var entity in GameManager.Contexts.Game.GetEntities())
        {
            if (entity.HasEffectComp && !IncludesEffects)
                continue;
            Add(entity.CreationIndex);
            if (entity.HasStatsComp)
                Add(entity.StatsComp.Vars);
            if (entity.HasViewComp && entity.View.Exists())
            {
                var node = entity.Node;
                Add([node.Position.X, node.Position.Y, node.Position.Z]);
                Add([node.Rotation.X, node.Rotation.Y, node.Rotation.Z, node.Rotation.W]);
            }
        }
    }

    private void Add(ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            Add(BitConverter.SingleToInt32Bits(value));
    }

    private void Add(int value) => Value = (Value ^ (uint)value) * Prime;
}
