using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Glides blocks, dashing units and missiles to a fixed point.</summary>
public sealed class LerpToDestSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> gliders = contexts.Game.AllOf(
        GameMatcher.PosComp,
        GameMatcher.LerpDestComp,
        GameMatcher.PosComp
    );

    public void Execute()
    {
        if (!FightFlow.IsFighting)
            return;

        foreach (var entity in gliders)
        {
            var glide = entity.LerpDestComp;
            var next = Vec.MoveTowards(entity.Position, glide.Dest, glide.Speed * FightWorld.StepSeconds);
            entity.Body.Position = next;

            // Not the node's position read back: under a parent that is rounded, and may never match.
            if (next.IsNear(glide.Dest))
                entity.RemoveLerpDestComp();
        }
    }
}
