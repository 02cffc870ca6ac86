using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs;

/// <summary>Puts a component class into the input context.</summary>
public sealed class InputAttribute(int index) : ContextAttribute("Input", index);
