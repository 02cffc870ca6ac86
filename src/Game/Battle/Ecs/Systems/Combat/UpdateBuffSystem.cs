/*
 * Counts active buff slots down by frame time and hands those that run out to RemoveBuff in the
 * same pass.
 */
namespace RacketRoad.Game.Battle.Ecs.Systems.Combat;

/// <summary>Runs buffs down and ends them.</summary>
public sealed class UpdateBuffSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> _units = contexts.Game.AllOf(GameMatcher.BuffsComp);

    public void Execute()
    {
        var delta = Time.Delta;
        foreach (var unit in _units)
        {
            foreach (ref var slot in unit.BuffsComp.Buffs.AsSpan())
            {
                // The ref writes the new time back into the slot; an inactive slot fails the first
                // test and keeps its time.
                if (slot.IsActive && (slot.Time -= delta) <= 0)
                    unit.RemoveBuff(slot.BuffID);
            }
        }
    }
}
