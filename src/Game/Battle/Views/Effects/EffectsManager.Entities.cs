using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Systems.Core;

namespace RacketRoad.Game.Battle.Views.Effects;

// The battle's effects are entities of their own: they take no id from the fight and no part in its steps, so that
// whether the player shows them, or whether their asset is there, changes nothing of the fight.
public sealed partial class EffectsManager
{
    // Stocks the effects' context with reusable entities, so that a battle's effects allocate none.
    private const int WarmUpEffects = 1000;

    private readonly Contexts effects = NewEffects();
    private SystemList? systems;

    /// <summary>An effect entity by the id that the effect was given when it was made.</summary>
    public GameEntity? GetEntity(int id) => effects.Game.GetEntityWithComponentsBaseIdComp(id);

    /// <summary>The effects' own entities: every effect that plays or waits for its view.</summary>
    public GameContext Entities => effects.Game;

    /// <summary>One step of the effects beside a step of the fight: they fly, run down their time and go.</summary>
    public void Step()
    {
        Systems.Execute();
        Systems.Cleanup();
    }

    /// <summary>Ends every effect as the battle's field is cleared; ids count from 0 again.</summary>
    public void Clear()
    {
        foreach (var entity in effects.Game.GetEntities())
            entity.IsDestroyFlag = true;
        Systems.Cleanup();
        effects.Reset();
    }

    private SystemList Systems => systems ??= NewSystems();

    private static Contexts NewEffects()
    {
        var contexts = new Contexts();
        contexts.SubscribeId();
        contexts.Game.Reserve(WarmUpEffects);
        contexts.Reset();
        return contexts;
    }

    private SystemList NewSystems()
    {
        var list = new SystemList(
            new SyncPosSystem(effects),
            new UpdateTimerSystem(effects),
            new FollowTargetSystem(effects),
            new ParabolicFollowTargetSystem(effects),
            new HadesSystem(effects),
            new GameEventSystems(effects),
            new DestroySystem(effects)
        );
        list.Initialize();
        list.ActivateReactiveSystems();
        return list;
    }
}
