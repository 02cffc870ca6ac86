/*
 * Turns the attacker's current cast into damage packet entities, one for each target in the list.
 * The short CreateDmg takes shape, output and diversion from the skill row and hands over to the
 * long one, where a caller sets these itself while the rest still comes from the skill being cast.
 * Both go through SkillOf, which logs and gives null when the attacker has no TargetComp or no
 * casting skill, and then no packet is made.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Creates damage packets at the moment a hit lands.</summary>
public static class DmgCompEx
{
    /// <summary>One packet for each of the attacker's targets, shaped by the skill it is casting.</summary>
    public static void CreateDmg(this GameEntity attacker)
    {
        if (SkillOf(attacker) is not { } skill)
            return;

        var shape = (SkillType)skill.DamageRangeType;
        attacker.CreateDmg(attacker.TargetComp.Targets, shape, skill.SkillOutput, skill.SkillDiversion, Vec.Forward);
    }

    public static void CreateDmg(
        this GameEntity attacker,
        List<TargetStruct> targets,
        SkillType type,
        float skillOutPut,
        int diversion,
        Vector3 dir
    )
    {
        if (SkillOf(attacker) is not { } skill)
            return;

        var extra = skill.ExtValue;
        // A Width value makes the area a rectangle: Width 2 and Radius 6 in ExtValue give a radius
        // field of 2 and a height of 6. Without it, the skill's own Radius is used and the height
        // is 0.
        var isRectangle = extra.TryGetValue("Width", out var width);
        foreach (var target in targets)
        {
            var packet = FightHost.Contexts.Game.CreateEntity();
            packet.AddDmgComp(
                type,
                skill.Angle,
                newRadius: isRectangle ? width : skill.Radius,
                newHeight: isRectangle ? extra.GetValueOrDefault("Radius") : 0,
                target.TargetID,
                attacker.Id,
                skill.Id,
                attacker.IsPlayerTag,
                (SkillCategory)skill.Category,
                skillOutPut,
                newIsDamage: skill.SkillType != (int)SkillTypes.Heal,
                extra.GetValueOrDefault("Offset"),
                diversion,
                newOffsetGrid: 0,
                extra,
                dir
            );
            packet.AddPosComp(target.CurrentPos());
            packet.AddGridComp(target.IsPlayerSide, target.BlockIdx, target.GridIdx, target.PointIdx);
        }
    }

    private static EntityData_SkillCfg? SkillOf(GameEntity attacker)
    {
        // A TargetComp is required even for the overload that is given its own target list.
        if (!attacker.HasTargetComp)
        {
            Log.Error($"{NameOf(attacker)}没有目标，创建伤害失败！");
            return null;
        }

        var skill = attacker.GetCastingSkill();
        if (skill is null)
            Log.Error($"{NameOf(attacker)}释放技能错误，技能ID{attacker.GetCastingSkillID()}");
        return skill;
    }

    private static string NameOf(GameEntity entity) => entity.HasViewComp ? entity.Node.Name : entity.ToString();
}
