namespace RacketRoad.Engine.Entities;

/// <summary>Finds a member of a group by a key that no two members share.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey>
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> byKey = [];

    // The key's component is already gone or rewritten when an entity leaves.
    private readonly Dictionary<TEntity, TKey> keys = [];
    private readonly string name;
    private readonly Func<TEntity, TKey> keyOf;

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, TKey> keyOf)
    {
        this.name = name;
        this.keyOf = keyOf;
        foreach (var entity in group)
            Add(entity);
        group.EntityAdded += Add;
        group.EntityRemoved += Remove;
    }

    public TEntity? GetEntity(TKey key) => byKey.GetValueOrDefault(key);

    private void Add(TEntity entity)
    {
        var key = keyOf(entity);
        if (!byKey.TryAdd(key, entity))
            throw new InvalidOperationException($"The index {name} already holds the key {key}.");
        keys[entity] = key;
    }

    private void Remove(TEntity entity)
    {
        if (keys.Remove(entity, out var key))
            byKey.Remove(key);
    }
}
