/*
 * Keeps ids equal to creation indices through a creation handler, which FightWorld subscribes
 * before it reserves any entities.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Components.Base;

namespace RacketRoad.Fight.Ecs;

/// <summary>Stamps every new entity with its creation index as its id.</summary>
public static class ContextsIdExtensions
{
    /// <summary>
    /// Call it once per Contexts: a second call would subscribe AddId again.
    /// </summary>
    public static void SubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.AllContexts)
        {
            if (context.Info.ComponentTypes.Contains(typeof(IdComp)))
                context.EntityCreated += AddId;
        }
    }

    public static void AddId(IContext context, Entity entity) =>
        ((IComponentsBaseIdCompEntity)entity).ReplaceComponentsBaseIdComp(entity.CreationIndex);
}
