/*
 * Holds data only; GameEntity's operations on it are generated from the Game mark.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Ecs.Messaging;

namespace RacketRoad.Game.Battle.Ecs.Components.Event;

/// <summary>An entity's own event dispatcher.</summary>
[Game(51)]
public sealed class EventComp : IComponentData
{
    /// <summary>
    /// Every object initializer must set this; it stays reassignable afterwards.
    /// </summary>
    public required EventDispatcher Dispatcher;
}
