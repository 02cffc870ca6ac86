/*
 * Reacts to NinjaBlinkMoveFlag: Filter lets through ninjas with a skill and a valid target, and
 * Blink regrids each one, shifts it over to the target's car, attaches it there and removes its
 * skill component.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Blinks a ninja to its own spot on the target's car, once per battle.</summary>
public sealed class NinjaBlinkMoveSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.NinjaBlinkMoveFlag)
{
    private const float ForwardShift = 2;
    private const float SmokeSeconds = 1;

    protected override bool Filter(GameEntity entity) => entity.HasSkillComp && entity.IsTargetValid(out _);

    protected override void Execute(List<GameEntity> ninjas)
    {
        foreach (var ninja in ninjas)
        {
            // Both cars are read before Blink changes the ninja's grid, so the shift is measured
            // from the car it leaves.
            if (ninja.FirstTarget() is { Car: { } targetCar } target && ninja.Car is { } ownCar)
                Blink(ninja, ownCar, target, targetCar);
        }
    }

    private static void Blink(GameEntity ninja, GameEntity ownCar, GameEntity target, GameEntity targetCar)
    {
        ninja.ChangeToTargetGrid(target);
        // Keeps the ninja's offset from its own car and adds 2: a ninja 1 ahead of its car's
        // position lands 3 ahead of the target car's.
        ninja.Body.Position = ninja.Position + (targetCar.Position - ownCar.Position) + ForwardShift * Vec.Forward;
        if (ninja.GetCastingSkill() is { } skill)
            FightWorld.Current.Show.EffectAt(skill.CastEffect, ninja.Body.Position, SmokeSeconds);

        ninja.ReplaceViewParentComp(targetCar.Id, false);
        ninja.ReplaceAttachCarComp(targetCar.Id);
        ninja.RemoveSkillComp();
    }
}
