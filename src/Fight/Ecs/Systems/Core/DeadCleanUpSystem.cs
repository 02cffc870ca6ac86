using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Removes corpses that have lain long enough. Wrecks go when their animation ends.</summary>
public sealed class DeadCleanUpSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> dead = contexts.Game.AllOf(GameMatcher.DeadFlag, GameMatcher.TimerComp);

    public void Execute()
    {
        foreach (var entity in dead)
        {
            if (!entity.HasVehicalComp && !entity.HasCarComp && entity.CheckTimer(TimerFlag.KeepAlive))
                entity.IsDestroyFlag = true;
        }
    }
}
