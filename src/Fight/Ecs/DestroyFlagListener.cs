using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Base;

namespace RacketRoad.Fight.Ecs;

/// <summary>Hears that an entity is about to be destroyed.</summary>
public interface IComponentsBaseDestroyFlagListener
{
    void OnComponentsBaseDestroyFlag(GameEntity entity);
}

/// <summary>The objects to tell when the entity gets its <see cref="DestroyFlag"/>.</summary>
[Game(89)]
public sealed class ComponentsBaseDestroyFlagListenerComponent : IComponentData
{
    public required List<IComponentsBaseDestroyFlagListener> Value;
}
