using RacketRoad.Engine.Entities;

namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>Copies every view's position to its entity, before any rule of the frame reads it.</summary>
public sealed class SyncPosSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> shown = contexts.Game.AllOf(GameMatcher.ViewComp, GameMatcher.PosComp);

    public void Execute()
    {
        foreach (var entity in shown)
        {
            if (entity.View.Exists())
                entity.PosComp.Value = entity.Node.Position;
        }
    }
}
