/*
 * Holds the two ids that link a truck to its entities, both GameEntity.NoId until assigned.
 */
namespace RacketRoad.Game.Battle.Convoy;

/// <summary>One truck of a convoy.</summary>
public class Team : Component
{
    public int EntityParentId { get; set; } = GameEntity.NoId;
    public int CarId { get; set; } = GameEntity.NoId;

    public void InitTeam() => EntityParentId = CarId = GameEntity.NoId;
}
