using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// Notes where everything stands as the step begins, before any rule of the step reads it: a placed entity where its
/// body stands, a shot or an effect that only a view moves where its view stands.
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
            else if (entity.HasViewComp && entity.ViewComp.View.Exists())
                entity.PosComp.Value = entity.Node.Position;
        }
    }
}
