namespace RacketRoad.Fight.Ecs;

// What linking asks of the view that shows a new entity.
public partial interface IEntityView
{
    /// <summary>Whether the view shows an entity already: a view is linked to one entity at a time.</summary>
    bool IsLinked { get; }

    /// <summary>Starts showing <paramref name="entity"/>, which has its components by now.</summary>
    void Link(GameEntity entity);
}
