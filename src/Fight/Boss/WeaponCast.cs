using RacketRoad.Fight.Show;

namespace RacketRoad.Fight.Boss;

/// <summary>Steps one firing through its weapon's timing: start at once, then its shots and hits in time order, then its end.</summary>
public sealed class WeaponCast(WorldBossSkill weapon, IFightShow show)
{
    private float time;
    private int effects;
    private int damages;
    private bool started;

    public WorldBossSkill Weapon => weapon;

    public bool IsOver { get; private set; }

    public void Step(float seconds)
    {
        if (IsOver)
            return;
        if (!started)
        {
            started = true;
            weapon.BossSkillStart();
        }
        time += seconds;
        var timing = weapon.Timing;
        while (true)
        {
            var nextEffect = effects < timing.Effects.Length ? timing.Effects[effects] : float.PositiveInfinity;
            var nextDamage = damages < timing.Damages.Length ? timing.Damages[damages] : float.PositiveInfinity;
            var next = Math.Min(nextEffect, nextDamage);
            if (next > time || float.IsPositiveInfinity(next))
                break;
            // A shot is seen before the hit that falls at the same moment.
            if (nextEffect <= nextDamage)
            {
                effects++;
                weapon.BossSkillEffect();
            }
            else
            {
                damages++;
                show.BossRoundLanded();
                weapon.BossSkillDmg();
            }
        }
        if (time < timing.End)
            return;
        IsOver = true;
        weapon.BossSkillEnd();
    }
}
