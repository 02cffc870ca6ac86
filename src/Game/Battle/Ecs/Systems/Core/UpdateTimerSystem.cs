/*
 * Lowers the timers held in each TimerComp by frame time, and leaves them as they are while the
 * stage is not running.
 */
namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>Runs every countdown down to 0.</summary>
public sealed class UpdateTimerSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> _timed = contexts.Game.AllOf(GameMatcher.TimerComp);

    public void Execute()
    {
        if (!StageManager.IsRunning)
            return;

        var delta = Time.Delta;
        foreach (var entity in _timed)
        {
            // Stops at 0: with 0.3 left and a delta of 0.5 the result is 0, not -0.2.
            foreach (ref var seconds in entity.TimerComp.Timers.AsSpan())
                seconds = seconds > delta ? seconds - delta : 0;
        }
    }
}
