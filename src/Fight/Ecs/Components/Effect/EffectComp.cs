using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Components.Effect;

/// <summary>A battle effect and its table row.</summary>
[Game(50)]
public sealed class EffectComp : IComponentData
{
    public int EffectID;
}
