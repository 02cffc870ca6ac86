/*
 * Takes the frame's step off the time of each active buff and removes those that reach zero,
 * passing over units whose RunsBuffs is false.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>Runs buffs down and ends them.</summary>
public sealed class UpdateBuffSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> units = contexts.Game.AllOf(GameMatcher.BuffsComp);

    public void Execute()
    {
        var delta = FightWorld.StepSeconds;
        foreach (var unit in units)
        {
            if (!unit.RunsBuffs)
                continue;
            var buffs = unit.BuffsComp;
            for (var i = buffs.NextActive(0); i >= 0; i = buffs.NextActive(i + 1))
            {
                // The ref makes the subtraction land in the stored slot, so the time left carries
                // over to the next frame.
                ref var slot = ref buffs.Buffs[i];
                if ((slot.Time -= delta) <= 0)
                    unit.RemoveBuff(slot.BuffID);
            }
        }
    }
}
