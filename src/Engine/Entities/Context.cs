namespace RacketRoad.Engine.Entities;

/// <summary>Creates and reuses entities of one type, and keeps their groups up to date.</summary>
public class Context<TEntity> : IContext, IEntityOwner
    where TEntity : Entity, new()
{
    private const int InitialRows = 64;

    private readonly List<TEntity> _objects = [];
    private readonly Queue<TEntity> _reusable = [];
    private readonly Dictionary<Matcher, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>[] _groupsByKind;
    private readonly Stack<IComponentData>[] _pools;
    private readonly IComponentData?[][] _columns;
    private int _rows = InitialRows;
    private int _nextCreationIndex;

    public Context(ContextInfo info)
    {
        var kinds = info.ComponentNames.Count;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kinds, Matcher.MaxKinds);
        Info = info;
        _groupsByKind = [.. info.ComponentNames.Select(_ => new List<Group<TEntity>>())];
        _pools = [.. info.ComponentNames.Select(_ => new Stack<IComponentData>())];
        _columns = [.. info.ComponentNames.Select(_ => new IComponentData?[InitialRows])];
    }

    public event Action<IContext, Entity>? EntityCreated;

    public ContextInfo Info { get; }

    public TEntity CreateEntity()
    {
        if (!_reusable.TryDequeue(out var entity))
        {
            entity = new TEntity();
            if (_objects.Count == _rows)
                SetRows(_rows * 2);
            entity.Attach(this, _objects.Count);
            _objects.Add(entity);
        }

        entity.Activate(_nextCreationIndex++);
        EntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>A snapshot of the live entities, oldest first.</summary>
    public TEntity[] GetEntities() =>
        [.. _objects.Where(entity => entity.IsEnabled).OrderBy(entity => entity.CreationIndex)];

    /// <summary>The one live group of the matcher. Ask once and keep it.</summary>
    public Group<TEntity> GetGroup(Matcher matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
            return group;

        _groups[matcher] = group = new Group<TEntity>(matcher);
        group.Reserve(_objects.Count);
        foreach (var entity in GetEntities())
            group.Refresh(entity);
        for (var index = 0; index < _groupsByKind.Length; index++)
        {
            if (matcher.Concerns(index))
                _groupsByKind[index].Add(group);
        }
        return group;
    }

    /// <summary>
    /// Makes entities until there are <paramref name="count"/>, and room for all of them in every group and every
    /// component pool, so that a run of that many allocates nothing for them. The ids count from 0 again.
    /// </summary>
    public void Reserve(int count)
    {
        if (_rows < count)
            SetRows(count);
        while (_objects.Count < count)
            CreateEntity();
        Reset();
        foreach (var group in _groups.Values)
            group.Reserve(_objects.Count);
        // A pool holds only the components that no entity uses now: never more than there are entities.
        foreach (var pool in _pools)
            pool.EnsureCapacity(_objects.Count);
    }

    /// <summary>Destroys every entity and counts from 0 again. Groups and subscriptions stay.</summary>
    public void Reset()
    {
        foreach (var entity in GetEntities())
            entity.Destroy();
        _nextCreationIndex = 0;
    }

    IComponentData?[][] IEntityOwner.Columns => _columns;

    Stack<IComponentData> IEntityOwner.PoolOf(int index) => _pools[index];

    private void SetRows(int rows)
    {
        _rows = rows;
        for (var kind = 0; kind < _columns.Length; kind++)
            Array.Resize(ref _columns[kind], rows);
    }

    void IEntityOwner.OnKindChanged(Entity entity, int index)
    {
        foreach (var group in _groupsByKind[index])
            group.Refresh((TEntity)entity);
    }

    void IEntityOwner.OnReplaced(Entity entity, int index)
    {
        foreach (var group in _groupsByKind[index])
            group.Reenter((TEntity)entity);
    }

    void IEntityOwner.Recycle(Entity entity) => _reusable.Enqueue((TEntity)entity);
}
