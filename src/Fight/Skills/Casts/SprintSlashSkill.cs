using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>
/// A dash through the target: the wind-up's first end cue starts it, and its last ends the cast and the hero's
/// vanishing.
/// </summary>
public static class SprintSlashSkill
{
    internal static bool CastDashSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.AimAt(targets[0]);
        unit.Perform(skill);
        unit.ChangeToTargetGrid(targets[0]);
        unit.Vanish();
        return true;
    }

    /// <summary>At an end cue of the cast: true while the dash is yet to come, which this starts.</summary>
    public static bool DashesAt(GameEntity hero)
    {
        if (!hero.IsNinjaDashMoveFlag)
        {
            Dash(hero);
            return true;
        }
        hero.IsNinjaDashMoveFlag = hero.IsInvisibleFlag = false;
        return false;
    }

    private static void Dash(GameEntity hero)
    {
        hero.IsNinjaDashMoveFlag = hero.IsNinjaSelfMoveFlag = true;
        if (!hero.HasTarget() || hero.GetCastingSkill()?.ExtValue is not { } extra)
        {
            Log.Error("目标意外丢失");
            return;
        }
        var aim = hero.TargetComp.Targets[0].CurrentPos();
        var through = extra.Int("LockPoint") switch
        {
            1 => GetNearestPoint(ConstKey.BlockCoordinate1.Row(), aim),
            2 => GetNearestPoint(ConstKey.BlockCoordinate2.Row(), aim),
            _ => aim,
        };
        var start = hero.Position;
        var end = through + (through - start).Normalized() * extra.GetValueOrDefault("sprintDistance", 1);
        hero.ReplaceLerpDestComp(start, end, Vector3.Distance(start, end) / extra.GetValueOrDefault("sprintTime", 1));
    }

    private static Vector3 GetNearestPoint(EntityData_ConstantCfg points, Vector3 targetPos) =>
        points.StrValues.Select(Vec.Parse).DefaultIfEmpty(targetPos).MinBy(point => Vector3.Distance(point, targetPos));
}
