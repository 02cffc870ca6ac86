/*
 * Gives an entity a dispatcher of its own, apart from the fight-wide FightWorld.Events.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Messaging;

namespace RacketRoad.Fight.Ecs.Components.Event;

/// <summary>An entity's own event dispatcher.</summary>
[Game(51)]
public sealed class EventComp : IComponentData
{
    public required EventDispatcher Dispatcher;
}
