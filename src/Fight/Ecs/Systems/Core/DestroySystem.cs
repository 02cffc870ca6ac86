using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Systems.Vehicles;
using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// Destroys the flagged entities at the very end of the frame; their bodies go back to <paramref name="stage"/>, the
/// fight's unless the context has its own.
/// </summary>
public sealed class DestroySystem(Contexts contexts, Node? stage = null) : ISystem
{
    private readonly Group<GameEntity> flagged = contexts.Game.AllOf(GameMatcher.DestroyFlag);

    public void Cleanup()
    {
        var home = stage ?? FightWorld.Current.Stage;
        foreach (var entity in flagged)
        {
            if (entity is { IsHeroTag: true, HasStatsComp: true, IsEnemyTag: false })
                FightWorld.Current.Show.HeroGone(entity.GetSoldierID());
            if (entity.HasGridComp)
                entity.GridComp.Standing()?.Remove(entity);

            var wasBlock = entity.HasVehicalComp;
            entity.ReleaseBody(home);
            entity.Destroy();
            if (wasBlock)
                VehicalSystem.FrameBlocks();
        }
    }
}
