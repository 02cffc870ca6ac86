using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems;

/// <summary>Carries the fight's lasting work (a vehicle's trip, a run to a truck, a convoy's surge) one step on.</summary>
public sealed class RoutineSystem(bool isLate) : ISystem
{
    public void Execute()
    {
        var world = FightWorld.Current;
        (isLate ? world.LateRoutines : world.Routines).Step();
    }
}
