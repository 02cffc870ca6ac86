/*
 * Sets or clears a unit's invisible flag, and restarts the InvisibleKeep timer only when setting
 * it, so clearing leaves the timer alone.
 */
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Hides units from targeting.</summary>
public static class InvisibleEx
{
    public static void SetInvisible(this GameEntity unit, bool value, float time = 0)
    {
        unit.IsInvisibleFlag = value;
        if (value)
            unit.ResetTimer(TimerFlag.InvisibleKeep, time);
    }
}
