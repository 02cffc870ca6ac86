using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Show;

namespace RacketRoad.Fight.Boss;

/// <summary>
/// The weapons of one form of the boss's tank. The fight's tactics choose the weapon; this fires it and steps its
/// firing, on the fight's own steps, through the moments of the model's firing clip in the clip table, while the
/// fight's show plays the same clip for the eye.
/// </summary>
/// <param name="world">The fight that the tank fights in.</param>
public sealed class TankBossSkill(FightWorld world)
{
    /// <summary>Each weapon's ten versions take ten ids from its first.</summary>
    private const int Versions = 10;
    private const int GrenadeIds = 1010000;
    private const int GunIds = 1020000;
    private const int CannonIds = 1030000;
    private const int LaserIds = 1040000;
    private const float PercentPerRate = 100;

    private WeaponCast? cast;
    private TimedAction? drive;

    /// <summary>That of the form being fought.</summary>
    public static TankBossSkill Instance
    {
        get => Runtime.Find<TankBossSkill>() ?? throw new InvalidOperationException("No boss is being fought.");
        set => Runtime.Set(value);
    }

    public EntityData_WorldBossPropertyCfg? bosscfg { get; private set; }

    /// <summary>Damage total → percent more attack, from this form's row.</summary>
    public IReadOnlyDictionary<int, int> AttackPhase { get; private set; } = new Dictionary<int, int>();

    /// <summary>The highest threshold of <see cref="AttackPhase"/> reached so far.</summary>
    public int AtkPhase { get; private set; }

    public GameEntity? skillentity { get; private set; }

    /// <summary>The weapon that fires now, or last fired.</summary>
    public WorldBossSkill? Current => cast?.Weapon;

    /// <summary>Whether a weapon is firing.</summary>
    public bool IsFiring => cast is { IsOver: false };

    public FightWorld World => world;

    public IFightShow Show => world.Show;

    public int CasterId => skillentity?.Id ?? GameEntity.NoId;

    public void ResetSkill(EntityData_WorldBossPropertyCfg cfg, GameEntity entity)
    {
        (bosscfg, skillentity) = (cfg, entity);
        AttackPhase = cfg.AttackPhase;
        AtkPhase = 0;
        cast = null;
    }

    /// <summary>Fires the weapon of that skill; an id of no weapon only updates the attack bonus.</summary>
    public void UseSkill(int skillId)
    {
        SetAttackRhase();
        WorldBossSkill? weapon = (skillId - skillId % Versions) switch
        {
            >= GrenadeIds and < GrenadeIds + Versions => new BossSkillLiuDanPao(),
            >= GunIds and < GunIds + Versions => new BossSkillJiGuanQiang(),
            >= CannonIds and < CannonIds + Versions => new BossSkillJiaNongPao(),
            >= LaserIds and < LaserIds + Versions => new BossSkillJiGuangPao(),
            _ => null,
        };
        if (weapon is null || skillentity is null)
            return;
        if (TimingOf(weapon.Flag) is not { } timing)
        {
            Log.Error($"The boss's model {bosscfg?.BossModel} has no firing clip \"{weapon.Flag}\" in the clip table.");
            return;
        }
        weapon.InitSkill(new WeaponMount(skillentity, this), skillId, timing);
        Show.BossWeaponFlag(weapon.Flag, true);
        cast = new WeaponCast(weapon, Show);
    }

    /// <summary>The moments of this form's firing clip raised by that flag, from the clip table; null if it has none.</summary>
    public WeaponTiming? TimingOf(string flag) =>
        bosscfg is null ? null : WeaponTiming.Of(world.Clips.Of(bosscfg.BossModel, flag));

    /// <summary>The attack bonus of the highest threshold that the fight's damage has reached; 0 below all.</summary>
    public void SetAttackRhase()
    {
        var damage = FightFlow.GetDamage();
        var percent = 0;
        foreach (var (threshold, bonus) in AttackPhase)
        {
            if (threshold <= damage && threshold >= AtkPhase)
                (AtkPhase, percent) = (threshold, bonus);
        }
        if (AtkPhase > 0 && AttackPhase.TryGetValue(AtkPhase, out var reached))
            percent = reached;
        if (skillentity.IsValid())
            skillentity.SetStat(StatFlag.AtkUpRate, percent / PercentPerRate);
    }

    /// <summary>
    /// Drives the tank's body toward a place on its car for that long, then runs the action. The show moves the model
    /// on each step of the drive; the fight keeps only its time.
    /// </summary>
    public void Drive(Vector3 place, float seconds, Action? arrived)
    {
        // A drive belongs to the fight that began it: the next fight steps its own.
        if (drive is null || drive.Steps != world.Routines)
            drive = new TimedAction(world.Routines);
        drive.InitState(seconds, () => Show.BossDriving(place), arrived);
    }

    /// <summary>One step of the fight for the weapon that fires.</summary>
    public void Step() => cast?.Step(FightWorld.StepSeconds);
}
