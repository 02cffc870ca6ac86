namespace RacketRoad.Fight.Ecs;

/// <summary>What shows an entity in the scene. Movement still acts on its node, which holds the true position.</summary>
public partial interface IEntityView
{
    Node Node { get; }
}
