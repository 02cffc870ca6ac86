namespace RacketRoad.Engine.Entities;

/// <summary>A context of any entity type.</summary>
public interface IContext
{
    event Action<IContext, Entity>? EntityCreated;

    ContextInfo Info { get; }

    void Reset();
}
