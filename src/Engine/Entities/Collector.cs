namespace RacketRoad.Engine.Entities;

/// <summary>Remembers, once each and in order, the entities that joined a group.</summary>
public sealed class Collector<TEntity>(Group<TEntity> group)
    where TEntity : Entity
{
    private readonly List<TEntity> collected = [];
    private readonly HashSet<TEntity> seen = [];
    private bool isActive;

    public int Count => collected.Count;

    public void Activate()
    {
        if (!isActive)
            group.EntityAdded += Collect;
        isActive = true;
    }

    /// <summary>Hands the entities over, still retained: the taker releases each when done.</summary>
    public void MoveTo(List<TEntity> taker)
    {
        taker.AddRange(collected);
        foreach (var entity in collected)
            seen.Remove(entity);
        collected.Clear();
    }

    private void Collect(TEntity entity)
    {
        if (!seen.Add(entity))
            return;

        entity.Retain();
        collected.Add(entity);
    }
}
