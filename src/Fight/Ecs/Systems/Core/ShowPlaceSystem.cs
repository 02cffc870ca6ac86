using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// Sets every view where its body stands, once the step's rules have moved the bodies. A body hung on another's
/// lends its view its place on the parent's view, so that whatever a model does for show (a truck that rocks, a deck
/// that sways) still carries what stands on it; one on the stage lends its place in the world.
/// </summary>
public sealed class ShowPlaceSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> shown = contexts.Game.AllOf(GameMatcher.ViewComp, GameMatcher.PosComp);

    public void Execute()
    {
        var stage = FightWorld.Current.Stage;
        foreach (var entity in shown)
        {
            if (entity.IsPlaced && entity.ViewComp.View.Exists() && !IsShot(entity))
                Show(entity, entity.Node, entity.Body, stage);
        }
    }

    /// <summary>A shot's drawing leaves from its gun and meets its flight by the end, as its flight draws it.</summary>
    private static bool IsShot(GameEntity entity) => entity.HasFollowTargetComp || entity.HasParabolicFollowTargetComp;

    private static void Show(GameEntity entity, Node node, Node body, Node stage)
    {
        var turns = entity.HasRotComp;
        // A view that hangs on nothing yet, such as a model that came before its unit was hung, takes the world pose.
        if (body.Parent == stage || node.Parent is null)
        {
            node.Position = body.Position;
            if (turns)
                node.Rotation = body.Rotation;
        }
        else
        {
            node.LocalPosition = body.LocalPosition;
            if (turns)
                node.LocalRotation = body.LocalRotation;
        }
    }
}
