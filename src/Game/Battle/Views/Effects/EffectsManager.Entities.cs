using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Fight.Ecs.Systems.Core;

namespace RacketRoad.Game.Battle.Views.Effects;

// The battle's effects are entities of their own: they take no id from the fight and no part in its steps, so that
// whether the player shows them, or whether their asset is there, changes nothing of the fight.
public sealed partial class EffectsManager
{
    // Stocks the effects' context with reusable entities, each with its body on the effects' stage, so that a battle's
    // effects allocate none: the largest battle, both boards full, has some 1,800 at once.
    private const int WarmUpEffects = 2500;

    private readonly Contexts effects;
    private readonly SystemList systems;

    public EffectsManager()
    {
        effects = NewEffects(Stage);
        systems = NewSystems();
    }

    /// <summary>
    /// The root of the effects' bodies, apart from the fight's: a shot flies its body here, in the world's frame as the
    /// fight's stage is, so that the fight's own tree holds only what fights.
    /// </summary>
    public Node Stage { get; } = new(nameof(Stage));

    /// <summary>An effect entity by the id that the effect was given when it was made.</summary>
    public GameEntity? GetEntity(int id) => effects.Game.GetEntityWithComponentsBaseIdComp(id);

    /// <summary>The effects' own entities: every effect that plays or waits for its view.</summary>
    public GameContext Entities => effects.Game;

    /// <summary>One step of the effects beside a step of the fight: they fly, run down their time and go.</summary>
    public void Step()
    {
        systems.Execute();
        systems.Cleanup();
    }

    /// <summary>Ends every effect as the battle's field is cleared; ids count from 0 again.</summary>
    public void Clear()
    {
        foreach (var entity in effects.Game.GetEntities())
            entity.IsDestroyFlag = true;
        systems.Cleanup();
        effects.Reset();
    }

    private static Contexts NewEffects(Node stage)
    {
        var contexts = new Contexts();
        contexts.SubscribeId();
        contexts.Game.Reserve(WarmUpEffects);
        for (var i = 0; i < WarmUpEffects; i++)
            contexts.Game.CreateEntity().HangBody(stage);
        contexts.Reset();
        return contexts;
    }

    private SystemList NewSystems()
    {
        var list = new SystemList(
            new EffectPosSystem(effects),
            new UpdateTimerSystem(effects),
            new FollowTargetSystem(effects),
            new ParabolicFollowTargetSystem(effects),
            new HadesSystem(effects),
            new GameEventSystems(effects),
            new DestroySystem(effects, Stage)
        );
        list.Initialize();
        list.ActivateReactiveSystems();
        return list;
    }
}
