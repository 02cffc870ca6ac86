using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>A flight along the path over the target's block.</summary>
internal static class FlySkill
{
    public static bool CastFlySkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (unit.IsDisableFlyTag || FightSetup.Current.Rules.FightsOnOpenGround)
            return true;
        if (!unit.Search(skill, targets))
            return false;
        unit.AddTarget(targets[0].Id);
        unit.ChangeToTargetGrid(targets[0]);
        var isClose = unit.AtkTypeComp.Type == SoldierAtkType.FlyerMelee;
        var path = TeamPos.Instance.GetFlyPassPos(unit.GridComp.BlockIdx, isClose, unit.IsPlayerTag);
        unit.CastSkill(skill.Id, isSkill: true);
        unit.Vanish();
        unit.ReplaceFlyComp(path, 0, unit.GetStat(StatFlag.Velocity));
        // The flight is the skill: no clip of its own, just the run.
        FightWorld.Current.Show.UnitRuns(unit, 1);
        return true;
    }
}
