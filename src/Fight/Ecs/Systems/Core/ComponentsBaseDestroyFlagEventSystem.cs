using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Tells the listeners of every newly flagged entity that it is about to be destroyed.</summary>
public sealed class ComponentsBaseDestroyFlagEventSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.DestroyFlag)
{
    // A copy, since a listener may change the entity's list.
    private readonly List<IComponentsBaseDestroyFlagListener> listenerBuffer = [];

    protected override bool Filter(GameEntity entity) => entity.HasComponentsBaseDestroyFlagListener;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            listenerBuffer.Clear();
            listenerBuffer.AddRange(entity.ComponentsBaseDestroyFlagListener.Value);
            foreach (var listener in listenerBuffer)
                listener.OnComponentsBaseDestroyFlag(entity);
        }
    }
}

/// <summary>The systems that pass component events on to listeners.</summary>
public sealed class GameEventSystems(Contexts contexts)
    : SystemList(new ComponentsBaseDestroyFlagEventSystem(contexts));
