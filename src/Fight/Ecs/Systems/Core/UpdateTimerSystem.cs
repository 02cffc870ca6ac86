/*
 * Takes one step's seconds off the game context's timers, but only while the fight runs, so they
 * stand still otherwise.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Runs every countdown down to 0.</summary>
public sealed class UpdateTimerSystem(Contexts contexts) : ISystem
{
    private readonly TimerBank timers = contexts.Game.Timers;

    public void Execute()
    {
        if (FightFlow.IsRunning)
            timers.RunDown(FightWorld.StepSeconds);
    }
}
