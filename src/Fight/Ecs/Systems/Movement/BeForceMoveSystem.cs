/*
 * Slides each caught unit's body towards the spot that DragMoveSystem gave it, measured in the
 * space of the body's parent, and drops the component on arrival.
 */
using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Pulls dragged units to their spot on the dragger's car.</summary>
public sealed class BeForceMoveSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> pulled = contexts.Game.AllOf(GameMatcher.PosComp, GameMatcher.BeForceMoveComp);

    public void Execute()
    {
        foreach (var unit in pulled)
        {
            var (node, pull) = (unit.Body, unit.BeForceMoveComp);
            // Tested before the move, so the component outlasts the last stretch by one step.
            if (node.LocalPosition.IsNear(pull.LocalPos))
                unit.RemoveBeForceMoveComp();
            else
                node.LocalPosition = Vec.MoveTowards(
                    node.LocalPosition,
                    pull.LocalPos,
                    pull.Speed * FightWorld.StepSeconds
                );
        }
    }
}
