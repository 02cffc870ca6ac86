using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Starts and tests an entity's countdowns.</summary>
public static class TimerCompEx
{
    /// <summary>Seconds that outlast any battle.</summary>
    public const float Forever = 9999;

    private const float Rounding = 1e-5f;

    public static void ResetTimer(this GameEntity entity, TimerFlag flag, float seconds) =>
        entity.Countdowns[(int)flag] = Math.Max(seconds, 0);

    /// <summary>The seconds left on a countdown.</summary>
    public static float GetTimer(this GameEntity entity, TimerFlag flag) => entity.Countdowns[(int)flag];

    /// <summary>
    /// Whether the entity has the countdown and it has run out. What is left of it once the frames have
    /// added up to its length is rounding, so half a second ends after fifteen frames at thirty a second.
    /// </summary>
    public static bool CheckTimer(this GameEntity entity, TimerFlag flag) =>
        entity.HasTimerComp && entity.GetTimer(flag) <= Rounding;
}
