using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;

namespace RacketRoad.Game.Features.WorldBoss.Fight;

/// <summary>
/// The weapons of one form of the boss's tank. The fight's tactics choose the weapon; this fires it and steps its
/// firing through its timing on the fight's fixed clock, while the model's clip, raised by the weapon's flag, plays
/// the same firing for the eye.
/// </summary>
public sealed class TankBossSkill : Component
{
    public const string GrenadeFire = "FireGrenade";
    public const string GunFire = "FireGun";
    public const string CannonFire = "FireCannon";
    public const string LaserFire = "FireLaser";

    /// <summary>Each weapon's ten versions take ten ids from its first.</summary>
    private const int Versions = 10;
    private const int GrenadeIds = 1010000;
    private const int GunIds = 1020000;
    private const int CannonIds = 1030000;
    private const int LaserIds = 1040000;
    private const int CannonView = 1;
    private const float PercentPerRate = 100;

    /// <summary>The share of the way that a drive makes in each second, as a lerp factor.</summary>
    private const float Approach = 5;

    private readonly List<Node> firePos = [];
    private readonly List<Node> machineGunFirePos = [];
    private readonly List<Node> cannonFirePos = [];
    private readonly List<Node> laserGunFirePos = [];
    private readonly List<Node> sweeping = [];
    private WeaponCast? cast;
    private Animator? animator;
    private TankBossAnimationHandler? animationHandler;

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

    /// <summary>Raised as a weapon hits hard enough to shake the screen.</summary>
    public event Action? HitHard;

    /// <summary>Raised as a round lands in the tank's clip, for a rumble.</summary>
    public event Action? RoundLanded;

    public GameManager Fight => GameManager.Instance;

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
        FindFirePoints();
        var points = weapon switch
        {
            BossSkillLiuDanPao => firePos,
            BossSkillJiGuanQiang => machineGunFirePos,
            BossSkillJiaNongPao => cannonFirePos,
            _ => laserGunFirePos,
        };
        weapon.InitSkill(new WeaponMount(skillentity, points, this), skillId);
        SetFlag(weapon.Flag, true);
        cast = new WeaponCast(weapon);
    }

    /// <summary>The attack bonus of the highest threshold that the fight's damage has reached; 0 below all.</summary>
    public void SetAttackRhase()
    {
        var damage = StageManager.GetDamage();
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

    /// <summary>The main gun has its own view; the laser's depends on where it fires from; the rest share the first.</summary>
    public void WorldBossSkillCam(int id, int index)
    {
        var view = (id - id % Versions) switch
        {
            CannonIds => CannonView,
            LaserIds => index,
            _ => 0,
        };
        if (VirtualCamController.Instance.FightCameras is BossCameras cameras)
            cameras.ShowSkillView(view);
    }

    public void SetFlag(string flag, bool on) => (animator ??= FiringClips)?.SetBool(flag, on);

    /// <summary>The animator of the firing clips: the one below the model, not the car's own.</summary>
    private Animator? FiringClips => Node.FindDeep(ClipsNode)?.Get<Animator>();

    private const string ClipsNode = "Weapons";

    /// <summary>A point on the ground for the views to frame; the sheet's points are the battle's own.</summary>
    public Node Marker(string name, Vector3 point)
    {
        var marker = new Node(name);
        (Node.Parent ?? Node).AddChild(marker);
        marker.Position = point;
        return marker;
    }

    public void FrameAlso(IEnumerable<Node> markers) => VirtualCamController.Instance.AddCacheTargetPositions(markers);

    public void StopFraming(IEnumerable<Node> markers) =>
        VirtualCamController.Instance.RemoveTargetPositions([.. markers]);

    /// <summary>
    /// Drives the tank's body toward a place on its car, easing in, for that long, then runs the action: the drive
    /// runs on the laser's third fire point, which rides on the body.
    /// </summary>
    public void Drive(Vector3 place, float seconds, Action? arrived)
    {
        // A drive belongs to the fight that began it: the next fight steps its own.
        if (drive is null || drive.Steps != FightWorld.Current.Routines)
            drive = new TimedAction(FightWorld.Current.Routines);
        drive.InitState(
            seconds,
            () => Node.LocalPosition = Vec.Lerp(Node.LocalPosition, place, Time.Delta * Approach),
            arrived
        );
    }

    private TimedAction? drive;

    /// <summary>Turns the turret toward a point of the boss's sheet, from the lens's place.</summary>
    public void Aim(Node turret, Node lens, Vector3 point) =>
        turret.GetOrAdd<RotationMethed>().InitRotaStart(lens, point);

    /// <summary>Sweeps the turret down after the sweep's delay, running the step after every turn.</summary>
    public void Sweep(Node turret, Node lens, Action step) =>
        turret
            .GetOrAdd<RotationMethed>()
            .InitRotaStart(lens, BossTimings.LaserSweep, BossTimings.LaserSweepDelay, step);

    /// <summary>Where a beam from that origin meets the ground, or the given point when it points up.</summary>
    public Vector3 BeamEnd(Node origin, Vector3 fallback)
    {
        var direction = origin.Forward;
        if (direction.Y >= -0.01f)
            return fallback;
        var reach = -origin.Position.Y / direction.Y;
        return origin.Position + direction * reach;
    }

    public void BigHit() => HitHard?.Invoke();

    protected override void FixedUpdate()
    {
        if (StageManager.IsRunning)
            cast?.Step(Time.Delta);
    }

    private void FindFirePoints()
    {
        if (animationHandler is null && FiringClips is { } clips)
        {
            animationHandler = clips.Node.GetOrAdd<TankBossAnimationHandler>();
            animationHandler.BossSkillHandleDmg = () => RoundLanded?.Invoke();
        }
        if (firePos.Count + machineGunFirePos.Count + cannonFirePos.Count + laserGunFirePos.Count > 0)
            return;
        Collect(GrenadeFire, firePos);
        Collect(GunFire, machineGunFirePos);
        Collect(CannonFire, cannonFirePos);
        Collect(LaserFire, laserGunFirePos);

        void Collect(string name, List<Node> points)
        {
            for (var i = 0; Node.FindDeep($"{name}{i}") is { } point; i++)
                points.Add(point);
        }
    }
}
