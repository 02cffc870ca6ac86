using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Entities;

/// <summary>Creates and reuses entities of one type, and keeps their groups up to date.</summary>
public class Context<TEntity> : IContext, IEntityOwner
    where TEntity : Entity, new()
{
    private const int InitialRows = 64;

    private readonly List<TEntity> objects = [];

    // The entities made since the last reset, oldest first, each beside the creation index it was made with: one
    // that was destroyed, or since reused under a later index, is dropped when the list is next read, or once it
    // holds twice as many rows as there are entities, so that a fight nobody reads this of does not grow it.
    private readonly List<TEntity> made = [];
    private readonly List<int> madeAs = [];
    private readonly Queue<TEntity> reusable = [];
    private readonly Dictionary<Matcher, Group<TEntity>> groups = [];
    private readonly List<Group<TEntity>>[] groupsByKind;
    private readonly Stack<IComponentData>[] pools;
    private readonly IComponentData?[][] columns;
    private int rows = InitialRows;
    private int nextCreationIndex;

    public Context(ContextInfo info)
    {
        var kinds = info.ComponentNames.Count;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kinds, Matcher.MaxKinds);
        Info = info;
        groupsByKind = [.. info.ComponentNames.Select(_ => new List<Group<TEntity>>())];
        pools = [.. info.ComponentNames.Select(_ => new Stack<IComponentData>())];
        columns = [.. info.ComponentNames.Select(_ => new IComponentData?[InitialRows])];
    }

    public event Action<IContext, Entity>? EntityCreated;

    public ContextInfo Info { get; }

    public TEntity CreateEntity()
    {
        if (!reusable.TryDequeue(out var entity))
        {
            entity = new TEntity();
            if (objects.Count == rows)
                SetRows(rows * 2);
            entity.Attach(this, objects.Count);
            objects.Add(entity);
        }

        entity.Activate(nextCreationIndex++);
        if (made.Count >= 2 * objects.Count)
            DropGone();
        made.Add(entity);
        madeAs.Add(entity.CreationIndex);
        EntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>A snapshot of the live entities, oldest first.</summary>
    public TEntity[] GetEntities() => [.. Live()];

    /// <summary>
    /// The live entities, oldest first, without a copy: valid until the next entity is made or destroyed, so whoever
    /// changes the context as it walks them takes <see cref="GetEntities"/> instead.
    /// </summary>
    public ReadOnlySpan<TEntity> Live()
    {
        DropGone();
        return CollectionsMarshal.AsSpan(made);
    }

    /// <summary>Drops the rows of entities destroyed or reused since they were made, keeping the order of the rest.</summary>
    private void DropGone()
    {
        var entities = CollectionsMarshal.AsSpan(made);
        var indices = CollectionsMarshal.AsSpan(madeAs);
        var kept = 0;
        for (var at = 0; at < entities.Length; at++)
        {
            var entity = entities[at];
            if (!entity.IsEnabled || entity.CreationIndex != indices[at])
                continue;
            entities[kept] = entity;
            indices[kept++] = indices[at];
        }
        made.RemoveRange(kept, made.Count - kept);
        madeAs.RemoveRange(kept, madeAs.Count - kept);
    }

    /// <summary>The one live group of the matcher. Ask once and keep it.</summary>
    public Group<TEntity> GetGroup(Matcher matcher)
    {
        if (groups.TryGetValue(matcher, out var group))
            return group;

        groups[matcher] = group = new Group<TEntity>(matcher);
        group.Reserve(objects.Count);
        foreach (var entity in GetEntities())
            group.Refresh(entity);
        for (var index = 0; index < groupsByKind.Length; index++)
        {
            if (matcher.Concerns(index))
                groupsByKind[index].Add(group);
        }
        return group;
    }

    /// <summary>
    /// Makes entities until there are <paramref name="count"/>, and room for all of them in every group and every
    /// component pool, so that a run of that many allocates nothing for them. The ids count from 0 again.
    /// </summary>
    public void Reserve(int count)
    {
        if (rows < count)
            SetRows(count);
        while (objects.Count < count)
            CreateEntity();
        Reset();
        foreach (var group in groups.Values)
            group.Reserve(objects.Count);
        // A pool holds only the components that no entity uses now: never more than there are entities.
        foreach (var pool in pools)
            pool.EnsureCapacity(objects.Count);
        made.EnsureCapacity(2 * objects.Count + 1);
        madeAs.EnsureCapacity(2 * objects.Count + 1);
    }

    /// <summary>Destroys every entity and counts from 0 again. Groups and subscriptions stay.</summary>
    public void Reset()
    {
        foreach (var entity in GetEntities())
            entity.Destroy();
        made.Clear();
        madeAs.Clear();
        nextCreationIndex = 0;
    }

    IComponentData?[][] IEntityOwner.Columns => columns;

    Stack<IComponentData> IEntityOwner.PoolOf(int index) => pools[index];

    private void SetRows(int rows)
    {
        this.rows = rows;
        for (var kind = 0; kind < columns.Length; kind++)
            Array.Resize(ref columns[kind], rows);
    }

    void IEntityOwner.OnKindChanged(Entity entity, int index)
    {
        foreach (var group in groupsByKind[index])
            group.Refresh((TEntity)entity);
    }

    void IEntityOwner.OnReplaced(Entity entity, int index)
    {
        foreach (var group in groupsByKind[index])
            group.Reenter((TEntity)entity);
    }

    void IEntityOwner.Recycle(Entity entity) => reusable.Enqueue((TEntity)entity);
}
