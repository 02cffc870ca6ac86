/*
 * Finishes casts for units that carry the finish tag, which FlySkillSystem sets at the end of a
 * path, and then clears the tag. It also drops the invisible flag of units whose keep timer is up.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>Ends the casts whose animation has finished, and invisibility that has run out.</summary>
public sealed class SkillCleanUpSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> finished = contexts.Game.AllOf(GameMatcher.FinishSkillTag);
    private readonly Group<GameEntity> drivingBlocks = contexts.Game.AllOf(GameMatcher.ActSkillComp);
    private readonly Group<GameEntity> invisible = contexts.Game.AllOf(GameMatcher.InvisibleFlag);

    public void Execute()
    {
        foreach (var unit in finished)
        {
            if (unit.IsValid())
                Finish(unit);
        }
        foreach (var unit in invisible)
        {
            if (unit.CheckTimer(TimerFlag.InvisibleKeep))
                unit.IsInvisibleFlag = false;
        }
    }

    private void Finish(GameEntity unit)
    {
        unit.FinishCastSkill();
        unit.IsFinishSkillTag = false;
        if (unit.HasReboundComp)
            unit.RemoveReboundComp();

        // Moves on each block whose ActSkillComp names this unit. The tag has to be cleared for
        // this: left on, it would raise the index again on the next run.
        foreach (var block in drivingBlocks)
        {
            if (block.ActSkillComp.PlayerID == unit.Id)
                block.ActSkillComp.CurIdx++;
        }
    }
}
