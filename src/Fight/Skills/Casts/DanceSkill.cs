/*
 * The cast aims at everyone found but leaves a buff and a dance component only on the valid heroes
 * among them. DanceSystem starts the dance from that component, and removes it once the buff is
 * gone.
 */
using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Enchants enemy heroes, whom the <see cref="DanceSystem"/> then keeps dancing.</summary>
internal static class DanceSkill
{
    private const int LightsEffect = 10142;
    private const float LightsSeconds = 1.5f;

    public static bool CastDanceSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.AimAt(targets);
        var buff = (int)skill.ExtValue["PreBuff"];
        foreach (var target in targets)
        {
            // A hero already dancing keeps IsDance true, or DanceSystem would start the dance
            // again.
            if (target.IsValid() && target.IsHeroTag)
                target
                    .AddBuff(buff, unit)
                    .ReplaceDanceSkillComp(
                        target is { HasDanceSkillComp: true, DanceSkillComp.IsDance: true },
                        buff,
                        null
                    );
        }
        FightWorld.Current.Show.DanceCast(LightsEffect, LightsSeconds);
        unit.Perform(skill);
        return true;
    }
}
