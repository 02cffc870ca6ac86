using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// Notes where everything placed stands as the step begins, before any rule of the step reads it. What has no body
/// (a ninja's token, a damage packet) keeps the place that it was given.
/// </summary>
public sealed class SyncPosSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> positioned = contexts.Game.AllOf(GameMatcher.PosComp);

    public void Execute()
    {
        foreach (var entity in positioned)
        {
            if (entity.IsPlaced)
                entity.PosComp.Value = entity.Body.Position;
        }
    }
}
