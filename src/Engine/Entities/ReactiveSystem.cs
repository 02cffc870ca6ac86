namespace RacketRoad.Engine.Entities;

/// <summary>A system that handles the entities whose trigger was added or replaced since its last run.</summary>
public abstract class ReactiveSystem<TEntity>(Context<TEntity> context, Matcher trigger) : ISystem
    where TEntity : Entity, new()
{
    private readonly Collector<TEntity> _collector = new(context.GetGroup(trigger));
    private readonly List<TEntity> _taken = [];
    private readonly List<TEntity> _accepted = [];

    public void ActivateReactiveSystems() => _collector.Activate();

    public void Execute()
    {
        if (_collector.Count == 0)
            return;

        _collector.MoveTo(_taken);
        try
        {
            foreach (var entity in _taken)
            {
                if (trigger.Matches(entity) && Filter(entity))
                    _accepted.Add(entity);
            }
            Execute(_accepted);
        }
        finally
        {
            foreach (var entity in _taken)
                entity.Release();
            _taken.Clear();
            _accepted.Clear();
        }
    }

    /// <summary>Asked when the system runs, for each entity that still carries the trigger.</summary>
    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
