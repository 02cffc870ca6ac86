namespace RacketRoad.Engine.Entities;

/// <summary>Finds a member of a group by a key that no two members share.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey>
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _byKey = [];

    // The key's component is already gone or rewritten when an entity leaves.
    private readonly Dictionary<TEntity, TKey> _keys = [];
    private readonly string _name;
    private readonly Func<TEntity, TKey> _keyOf;

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, TKey> keyOf)
    {
        _name = name;
        _keyOf = keyOf;
        foreach (var entity in group)
            Add(entity);
        group.EntityAdded += Add;
        group.EntityRemoved += Remove;
    }

    public TEntity? GetEntity(TKey key) => _byKey.GetValueOrDefault(key);

    private void Add(TEntity entity)
    {
        var key = _keyOf(entity);
        if (!_byKey.TryAdd(key, entity))
            throw new InvalidOperationException($"The index {_name} already holds the key {key}.");
        _keys[entity] = key;
    }

    private void Remove(TEntity entity)
    {
        if (_keys.Remove(entity, out var key))
            _byKey.Remove(key);
    }
}
