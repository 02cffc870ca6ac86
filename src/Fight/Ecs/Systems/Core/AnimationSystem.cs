using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Passes animation requests on to whoever shows the fight.</summary>
public sealed class AnimationSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.AnimIdComp)
{
    protected override bool Filter(GameEntity entity) => entity.HasViewComp;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (IsStale(entity))
                continue;

            var request = entity.AnimIdComp;
            FightWorld.Current.Show.AnimationAsked(entity, request.ParamerId, request.IsPlay, request.Speed);
        }
    }

    /// <summary>A unit killed in the frame in which it began an attack must go on falling.</summary>
    private static bool IsStale(GameEntity entity) => entity.IsDeadFlag && !entity.HasCarComp;
}
