using RacketRoad.Engine.Entities;

namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>
/// Notes where each effect stands as the effects' step begins: one with a body where its body stands, one that only
/// its view moves (a mark on a unit, a flash in a hand) where its view stands.
/// </summary>
public sealed class EffectPosSystem(Contexts contexts) : ISystem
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
