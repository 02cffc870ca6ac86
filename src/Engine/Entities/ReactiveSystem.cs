namespace RacketRoad.Engine.Entities;

/// <summary>A system that handles the entities whose trigger was added or replaced since its last run.</summary>
public abstract class ReactiveSystem<TEntity>(Context<TEntity> context, Matcher trigger) : ISystem
    where TEntity : Entity, new()
{
    private readonly Collector<TEntity> collector = new(context.GetGroup(trigger));
    private readonly List<TEntity> taken = [];
    private readonly List<TEntity> accepted = [];

    public void ActivateReactiveSystems() => collector.Activate();

    public void Execute()
    {
        if (collector.Count == 0)
            return;

        collector.MoveTo(taken);
        try
        {
            foreach (var entity in taken)
            {
                if (trigger.Matches(entity) && Filter(entity))
                    accepted.Add(entity);
            }
            Execute(accepted);
        }
        finally
        {
            foreach (var entity in taken)
                entity.Release();
            taken.Clear();
            accepted.Clear();
        }
    }

    /// <summary>Asked when the system runs, for each entity that still carries the trigger.</summary>
    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
