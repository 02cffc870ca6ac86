using RacketRoad.Engine.Entities;

namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>Carries the fight's lasting work (a vehicle's trip, a run to a truck) one step on.</summary>
public sealed class RoutineSystem : ISystem
{
    public void Execute() => FightWorld.Current.Routines.Step();
}
