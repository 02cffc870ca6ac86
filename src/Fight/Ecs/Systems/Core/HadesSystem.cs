using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Removes effects and summons whose time is up, and summons that die with their summoner.</summary>
public sealed class HadesSystem(Contexts contexts) : ISystem
{
    // Drawn or not: a summon whose model came late, or that nobody draws, keeps to the same time and dies with its
    // summoner all the same, and an effect whose look never came goes when its time is up.
    private readonly Group<GameEntity> timed = contexts.Game.AllOf(GameMatcher.TmpEntityFlag, GameMatcher.TimerComp);
    private readonly Group<GameEntity> summons = contexts.Game.AllOf(GameMatcher.SummonChildComp);

    public void Execute()
    {
        foreach (var entity in timed)
        {
            if (entity.CheckTimer(TimerFlag.KeepAlive))
                entity.IsDestroyFlag = true;
        }
        foreach (var summon in summons)
        {
            if (summon.SummonChildComp.IsParasitic && !FightHost.GetEntity(summon.SummonChildComp.MotherID).IsValid())
                summon.IsDestroyFlag = true;
        }
    }
}
