using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// Hangs cars under their blocks and units onto their cars' decks, where they stand in the world: their bodies in the
/// fight, and their views alike, so that a view copies its body's place on the same parent.
/// </summary>
public sealed class ParentViewSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.ViewParentComp)
{
    protected override bool Filter(GameEntity entity) =>
        (entity.IsPlaced || entity.HasViewComp) && !entity.ViewParentComp.Executed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Hang(entity);
            entity.ViewParentComp.Executed = true;
        }
    }

    private static void Hang(GameEntity entity)
    {
        var shown = entity.HasViewComp;
        if (entity.ViewParentComp.TargetId < 0)
        {
            if (shown)
                entity.Node.SetParent(null, keepWorld: true);
            if (entity.IsPlaced)
                entity.HangBody(FightWorld.Current.Stage);
            return;
        }

        var parent = entity.ViewParent;
        if (!parent.IsValid() || !(parent.IsPlaced || parent.HasViewComp))
            return;

        if (entity.HasAttachCarComp)
        {
            var car = entity.Car;
            if (shown && car is not null)
                FightWorld.Current.Show.Boarded(car, entity);
            if (entity.IsPlaced && car is { IsPlaced: true })
                entity.HangBody(car.Deck);
        }
        else
        {
            if (shown && parent.HasViewComp)
                entity.Node.SetParent(parent.Node, keepWorld: true);
            if (entity.IsPlaced && parent.IsPlaced)
                entity.HangBody(parent.Body);
        }
    }
}
