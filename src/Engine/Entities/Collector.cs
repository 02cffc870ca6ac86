namespace RacketRoad.Engine.Entities;

/// <summary>Remembers, once each and in order, the entities that joined a group.</summary>
public sealed class Collector<TEntity>(Group<TEntity> group)
    where TEntity : Entity
{
    private readonly List<TEntity> _collected = [];
    private readonly HashSet<TEntity> _seen = [];
    private bool _isActive;

    public int Count => _collected.Count;

    public void Activate()
    {
        if (!_isActive)
            group.EntityAdded += Collect;
        _isActive = true;
    }

    /// <summary>Hands the entities over, still retained: the taker releases each when done.</summary>
    public void MoveTo(List<TEntity> taker)
    {
        taker.AddRange(_collected);
        foreach (var entity in _collected)
            _seen.Remove(entity);
        _collected.Clear();
    }

    private void Collect(TEntity entity)
    {
        if (!_seen.Add(entity))
            return;

        entity.Retain();
        _collected.Add(entity);
    }
}
