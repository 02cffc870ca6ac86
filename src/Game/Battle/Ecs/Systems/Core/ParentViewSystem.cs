/*
 * Reacts to a parent request by moving the view's node under its new parent, then marks the
 * request executed so that Filter turns it away next time.
 */
using RacketRoad.Engine.Entities;

namespace RacketRoad.Game.Battle.Ecs.Systems.Core;

/// <summary>Hangs cars under their blocks and units onto their cars, where they stand in the world.</summary>
public sealed class ParentViewSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.ViewParentComp)
{
    protected override bool Filter(GameEntity entity) => entity.HasViewComp && !entity.ViewParentComp.Executed;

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
        // A negative id means no parent: the node is detached and keeps its place in the world.
        if (entity.ViewParentComp.TargetId < 0)
        {
            entity.Node.SetParent(null, keepWorld: true);
            return;
        }

        var parent = entity.ViewParent;
        if (!parent.IsValid() || !parent.HasViewComp)
            return;

        // A unit attached to a car joins through the car's view, and nothing happens if the car or
        // its view is missing.
        if (entity.HasAttachCarComp)
            entity.Car?.CarView?.AddSoldier(entity.View);
        else
            entity.Node.SetParent(parent.Node, keepWorld: true);
    }
}
