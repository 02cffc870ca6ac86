/*
 * Waits until a flagged ninja has a target and no glide left, then either starts one hop as a new
 * LerpDestComp or turns the ninja to its first target, again on every pass.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>After a ninja hero's dash: hops forward once if the skill says so, then faces the target.</summary>
public sealed class NinjaDashMoveSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> dashers = contexts.Game.AllOf(GameMatcher.NinjaDashMoveFlag);

    public void Execute()
    {
        foreach (var ninja in dashers)
        {
            if (ninja.HasLerpDestComp || !ninja.HasTarget())
                continue;

            if (
                ninja.IsNinjaSelfMoveFlag
                && ninja.GetCastingSkill()?.ExtValue is { } extra
                && extra.TryGetValue("SelfOffset", out var distance)
            )
                Hop(ninja, distance, extra.GetValueOrDefault("SelfOffsetTime", 1));
            else
                ninja.ReplaceRotComp((ninja.TargetComp.Targets[0].CurrentPos() - ninja.Position).Normalized());
        }
    }

    private static void Hop(GameEntity ninja, float distance, float seconds)
    {
        // The speed makes the hop last the given seconds, whatever its sign: -3 over 0.5 s gives 6
        // units a second, backwards.
        ninja.AddLerpDestComp(ninja.Position, ninja.Position + distance * Vec.Forward, Math.Abs(distance) / seconds);
        // With the flag cleared, later passes take the facing branch once the glide is gone.
        ninja.IsNinjaSelfMoveFlag = false;
        ninja.ReplaceRotComp(Vec.Forward);
    }
}
