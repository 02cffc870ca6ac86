/*
 * Drops the vertical part of each look direction and turns only placed entities whose level
 * direction is not near zero, so a look straight up or down leaves the heading as it was.
 */
using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Turns units to their look direction, always upright.</summary>
public sealed class RotationSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> facing = contexts.Game.AllOf(GameMatcher.RotComp, GameMatcher.PosComp);

    public void Execute()
    {
        foreach (var entity in facing)
        {
            var level = entity.RotComp.LookDir with { Y = 0 };
            if (entity.IsPlaced && !level.IsNear(Vector3.Zero))
                entity.Face(level);
        }
    }
}
