using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs;

/// <summary>Puts a component class into the context that holds everything in a battle.</summary>
public sealed class GameAttribute(int index) : ContextAttribute("Game", index);
