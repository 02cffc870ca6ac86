namespace RacketRoad.Engine.Entities;

/// <summary>What an entity needs of its context, without knowing the context's entity type.</summary>
internal interface IEntityOwner
{
    ContextInfo Info { get; }

    /// <summary>A column per component kind, indexed by <see cref="Entity.Serial"/>, with a row for every entity made.</summary>
    IComponentData?[][] Columns { get; }

    Stack<IComponentData> PoolOf(int index);

    void OnKindChanged(Entity entity, int index);

    void OnReplaced(Entity entity, int index);

    void Recycle(Entity entity);
}
