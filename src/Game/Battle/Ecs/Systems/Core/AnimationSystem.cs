using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>Passes animation requests on to the views.</summary>
public sealed class AnimationSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.AnimIdComp)
{
    protected override bool Filter(GameEntity entity) => entity.HasViewComp;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.View is not IAnimatorPlayer player || IsStale(entity))
                continue;

            var request = entity.AnimIdComp;
            player.SetSpeed(request.Speed);
            if (request.IsPlay)
                player.PlayAnim(request.ParamerId);
            else
                player.StopAnim(request.ParamerId);
        }
    }

    /// <summary>A unit killed in the frame in which it began an attack must go on falling.</summary>
    private static bool IsStale(GameEntity entity) => entity.IsDeadFlag && !entity.HasCarComp;
}
