using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Show;
using RacketRoad.Fight.Skills;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Boss;

/// <summary>What a weapon of the boss needs of the tank that fires it.</summary>
/// <param name="Caster">The unit that casts the weapon's skill.</param>
/// <param name="Tank">The weapons of the form that carries it.</param>
public sealed record WeaponMount(GameEntity Caster, TankBossSkill Tank);

/// <summary>
/// One firing of one of the boss's weapons: its start, its shots seen, its hits and its end, as its timing has them.
/// The hurt is an ordinary cast of the weapon's skill by the tank's caster, so the skill's row decides who is hit and
/// how hard.
/// </summary>
public abstract class WorldBossSkill
{
    public int skillId { get; private set; }

    public EntityData_SkillCfg skillCfg { get; private set; } = null!;

    protected GameEntity skillentity { get; private set; } = null!;

    protected TankBossSkill Tank { get; private set; } = null!;

    public int attackEffTimes { get; protected set; }

    public int attackDmgTimes { get; protected set; }

    /// <summary>Casts that made damage in this firing, which its end does not reset.</summary>
    public int Hits { get; private set; }

    /// <summary>When its events fall: the moments of its model's firing clip.</summary>
    public WeaponTiming Timing { get; private set; } = null!;

    /// <summary>The animation flag that plays its firing on the tank.</summary>
    public abstract string Flag { get; }

    public void InitSkill(WeaponMount mount, int id, WeaponTiming timing)
    {
        (skillId, Timing) = (id, timing);
        skillCfg = EntityData_SkillCfgMgr.Instance[id];
        (skillentity, Tank) = (mount.Caster, mount.Tank);
    }

    /// <summary>Who watches the fight.</summary>
    protected IFightShow Show => Tank.Show;

    public void BossSkillStart() => Star();

    public void BossSkillEffect() => Eff();

    public void BossSkillDmg() => Dmg();

    public void BossSkillEnd() => End();

    protected abstract void Star();

    protected abstract void Eff();

    protected abstract void Dmg();

    protected abstract void End();

    /// <summary>Whether the caster is still in the battle, which a change of form ends.</summary>
    protected bool CanHurt => skillentity.IsValid() && skillentity.HasTargetComp;

    protected void Cast()
    {
        skillentity.CastSkill(skillId, false);
        skillentity.CreateDmg();
        Hits++;
    }

    protected void FindTargets(List<GameEntity> targets)
    {
        targets.Clear();
        if (skillentity.IsValid())
            TargetUtil.FindTargets(skillentity, skillCfg, targets);
    }
}
