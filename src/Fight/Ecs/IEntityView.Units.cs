namespace RacketRoad.Fight.Ecs;

// A view goes with the scene it is drawn in: once that has destroyed it, nothing shows the entity any more.
public partial interface IEntityView : IDestructible;
