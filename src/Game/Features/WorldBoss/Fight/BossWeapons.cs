/*
 * Fires the boss's four weapons, each a WorldBossSkill that TankBossSkill.UseSkill creates anew
 * for one firing and sets up through InitSkill. Timing gives the moments of that firing: Star
 * prepares it, Eff shows a round, Dmg casts damage through skillentity, and End puts things back.
 * Targets, points and effect nodes found in one step are kept in fields for the later ones, so the
 * steps depend on their order. The two counters, zeroed in both Star and End, count the rounds
 * shown and the hits dealt, and damage is cast only while CanHurt holds.
 */
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Features.WorldBoss.Fight;

/// <summary>The grenade launcher: a shell from each of its tubes in turn at the first target found, which lands where it stood.</summary>
public sealed class BossSkillLiuDanPao : WorldBossSkill
{
    public const int Eff_Attack = 20001;
    public const int Eff_Track = 20002;
    public const int Eff_Hit = 20003;
    private const float AimRaise = 1.5f;
    private const float ShellSpeed = 150;
    private const float FlashSeconds = 2;

    private readonly List<GameEntity> targets = [];
    /// <summary>
    /// Stored by Eff and read by Dmg, so damage is cast at a point in the world and does not follow
    /// the unit that was aimed at.
    /// </summary>
    private Vector3 targetpos;

    public override WeaponTiming Timing => BossTimings.Grenade;

    public override string Flag => "skill4";

    protected override void Star() => (attackEffTimes, attackDmgTimes) = (0, 0);

    protected override void Eff()
    {
        targets.Clear();
        FindTargets(targets);
        // Nothing in range: no shell, and the next event tries the same tube again.
        if (targets.Count == 0)
            return;
        // Only the first target found is aimed at, 1.5 units above its position.
        targetpos = targets[0].Position + Vec.Up * AimRaise;
        // The counter picks the tube, so it advances only once a target has been found. The muzzle
        // flash below depends on the shell's effect having been created.
        var tube = Fire(attackEffTimes);
        if (
            EffectsManager.Instance.CreateEffects(Eff_Track, tube.Position, targetpos, ShellSpeed, targets[0].Id, out _)
        )
            EffectsManager.Instance.CreateEffects(Eff_Attack, tube, out _, FlashSeconds);
        attackEffTimes++;
    }

    protected override void Dmg()
    {
        if (!CanHurt)
            return;
        skillentity.ResetTarget();
        if (targets.Count > 0)
            skillentity.AddPosTarget(targetpos);
        Cast();
        attackDmgTimes++;
    }

    protected override void End() => (attackEffTimes, attackDmgTimes) = (0, 0);
}

/// <summary>The machine guns: one burst from every barrel, hurting whoever they find five times over.</summary>
public sealed class BossSkillJiGuanQiang : WorldBossSkill
{
    public const int Eff_Attack = 20004;
    public const int Eff_Hit = 20005;
    public const int Eff_Smoke = 20006;
    public const string Play = "play";
    /// <summary>
    /// Must match the number of damage moments in BossTimings.MachineGun, since the count of hits
    /// decides when the play flag drops.
    /// </summary>
    private const int Bursts = 5;
    private const float FlashSeconds = 10;
    private const float FlashScale = 0.574f;
    private const float SmokeSeconds = 2;

    private readonly List<GameEntity> targets = [];
    private List<Node> effectList = [];

    public override WeaponTiming Timing => BossTimings.MachineGun;

    public override string Flag => "skill2";

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        targets.Clear();
        // This flag is separate from the weapon's own Flag, which UseSkill raises; it stays on
        // until the fifth damage moment.
        Tank.SetFlag(Play, true);
    }

    protected override void Eff()
    {
        effectList = [];
        foreach (var barrel in firePos)
        {
            EffectsManager.Instance.CreateEffects(
                Eff_Attack,
                barrel.Position,
                barrel,
                FlashSeconds,
                view =>
                {
                    // Keeps each flash's node so that End can hide it.
                    effectList.Add(view.Node);
                    view.Node.LocalScale *= FlashScale;
                }
            );
        }
        attackEffTimes++;
    }

    protected override void Dmg()
    {
        FindTargets(targets);
        if (CanHurt)
        {
            skillentity.ResetTarget();
            foreach (var target in targets)
                skillentity.AddTarget(target.Id);
            Cast();
        }
        // Counts even when nothing may be hurt, so the play flag still drops at the fifth moment,
        // 3.2 s into the firing.
        attackDmgTimes++;
        if (attackDmgTimes >= Bursts)
            Tank.SetFlag(Play, false);
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        // The flashes are created for 10 s but the firing is over at 3.6 s, so those that still
        // exist are shrunk out of sight here.
        foreach (var flash in effectList)
        {
            if (flash.Exists())
                flash.LocalScale = Vector3.Zero;
        }
        foreach (var barrel in firePos)
            EffectsManager.Instance.CreateEffects(Eff_Smoke, barrel, out _, SmokeSeconds);
    }
}

/// <summary>The main gun: it marks its points on the road, then shells each of them in turn.</summary>
public sealed class BossSkillJiaNongPao : WorldBossSkill
{
    public const int Eff_Ready = 20007;
    public const int Eff_Attack = 20008;
    public const int Eff_Track = 20009;
    public const int Eff_Hit = 20010;
    public const int Eff_RedCricle = 20014;
    public const string MarkerName = "tmp_skillPosition";
    private const float FirstMarkerLead = 10;
    private const float WarningStagger = 0.45f;
    private const float ShellSpeed = 150;
    private const float FlashSeconds = 5;
    private const int CannonView = 1;

    private readonly List<Node> objects = [];
    /// <summary>
    /// The points to shell, in firing order; Eff and Dmg each walk through them with their own
    /// counter.
    /// </summary>
    private List<Vector3> targetpos = [];

    public override WeaponTiming Timing => BossTimings.Cannon;

    public override string Flag => "skill1";

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        targetpos = [.. ConstKey.WorldBossCanonFirePos.Row().StrValues.Select(Vec.Parse)];
        // A missing effect row counts as a keep time of 0, which leaves only the stagger below.
        var keep = EntityData_EffectCfgMgr.Instance.GetDataById(Eff_RedCricle)?.KeepTime ?? 0;
        objects.Clear();
        foreach (var (i, point) in targetpos.Index())
        {
            // Only the camera's marker for the first point is moved 10 units forward; the warning
            // circle and the shell still use the point itself.
            objects.Add(Tank.Marker(MarkerName, i == 0 ? point + Vec.Forward * FirstMarkerLead : point));
            // Each circle outlasts the one before by 0.45 s, the same gap as between the cannon's
            // hits at 1.7, 2.15, 2.6 and 3.05 s. The third circle (i = 2) stays 0.9 s longer than
            // the first.
            EffectsManager.Instance.CreateEffects(Eff_RedCricle, point, out _, keep + i * WarningStagger);
        }
        Tank.FrameAlso(objects);
        Tank.WorldBossSkillCam(skillId, CannonView);
    }

    protected override void Eff()
    {
        // The points come from a table and the moments from BossTimings, so a table with fewer
        // points than moments must not be read past its end.
        if (attackEffTimes >= targetpos.Count)
            return;
        // Every round leaves the same barrel. The shell flies to a fixed point, so -1 is passed
        // where the grenade passes a target's id.
        var barrel = Fire(0);
        if (
            EffectsManager.Instance.CreateEffects(
                Eff_Track,
                barrel.Position,
                targetpos[attackEffTimes],
                ShellSpeed,
                -1,
                out _
            )
        )
            EffectsManager.Instance.CreateEffects(Eff_Attack, barrel, out _, FlashSeconds);
        attackEffTimes++;
    }

    protected override void Dmg()
    {
        if (attackDmgTimes >= targetpos.Count || !CanHurt)
            return;
        skillentity.ResetTarget();
        skillentity.AddPosTarget(targetpos[attackDmgTimes]);
        Cast();
        attackDmgTimes++;
        Tank.BigHit();
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        // The markers must be handed back before the list is cleared, or the camera would be given
        // an empty list and go on framing them.
        Tank.StopFraming(objects);
        objects.Clear();
        Tank.WorldBossSkillCam(skillId, 0);
    }
}

/// <summary>
/// The laser: the tank drives to one of its two firing places, charges, then cuts a beam across the road that sweeps
/// as it burns, and drives home.
/// </summary>
public sealed class BossSkillJiGuangPao : WorldBossSkill
{
    public const int Eff_Ready = 20011;
    public const int Eff_Track = 20012;
    public const int Eff_Hit = 20013;
    private const float ChargeSeconds = 3;
    private const float BeamSeconds = 3;
    private const float HitSeconds = 3;

    /// <summary>How thick the boss's beam is, against a hero's.</summary>
    private const float BeamThickness = 4;

    /// <summary>The beam's model is stretched to this share of the distance, its tip reaching the rest of the way.</summary>
    private const float BeamLengthPerUnit = 0.77f;

    private readonly List<GameEntity> targets = [];
    private readonly List<Node> objects = [];
    private Vector3 targetpos;
    /// <summary>
    /// Both effect nodes are set by callbacks as the effects appear, so they may be null or already
    /// gone; check Exists before use.
    /// </summary>
    private Node? hitpoint;
    private Node? beam;
    /// <summary>
    /// Indexes both the firing places and the points they attack, so the two table rows must list
    /// their entries in the same order.
    /// </summary>
    private int r;

    public override WeaponTiming Timing => BossTimings.Laser;

    public override string Flag => "skill3";

    /// <summary>Which of the two firing places this firing took.</summary>
    public int Place => r;

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        targets.Clear();
        r = Tank.Fight.Random.Range(0, 2);
        var place = Vec.Parse(ConstKey.TankLaserPos.Row().StrValues[r]);
        // The rest of the preparation waits in Ready until the 1 s drive ends, well before Eff at
        // 2.5 s needs the point that Ready sets.
        Tank.Drive(place, BossTimings.LaserDrive, Ready);
    }

    /// <summary>
    /// Runs on arrival because aiming works from the lens's place, which moves with the tank's
    /// body.
    /// </summary>
    private void Ready()
    {
        targetpos = Vec.Parse(ConstKey.TankLaserAttckPos.Row().StrValues[r]);
        objects.Add(Tank.Marker(BossSkillJiaNongPao.MarkerName, targetpos));
        Tank.FrameAlso(objects);
        // Place 0 takes camera view 2 and place 1 takes view 3; for laser ids the index is used as
        // the view.
        Tank.WorldBossSkillCam(skillId, r + 2);
        // Fire point 1 is the turret that turns, and fire point 0 is the lens that the beam leaves
        // from.
        Tank.Aim(Fire(1), Fire(0), targetpos);
        EffectsManager.Instance.CreateEffects(Eff_Ready, Fire(0), out _, ChargeSeconds);
    }

    protected override void Eff()
    {
        var origin = Fire(0);
        EffectsManager.Instance.CreateEffects(
            Eff_Track,
            origin.Position,
            Fire(1),
            BeamSeconds,
            view =>
            {
                beam = view.Node;
                Stretch(origin);
            }
        );
        EffectsManager.Instance.CreateEffects(
            Eff_Hit,
            targetpos,
            father: null,
            HitSeconds,
            view => hitpoint = view.Node
        );
        Tank.Sweep(
            Fire(1),
            origin,
            () =>
            {
                // The burn mark moves first because Stretch reads its position to find the beam's
                // end. If the lens does not point downward, BeamEnd returns the position passed in
                // and the mark stays put.
                if (hitpoint.Exists())
                    hitpoint.Position = Tank.BeamEnd(origin, hitpoint.Position);
                Stretch(origin);
            }
        );
        attackEffTimes++;
    }

    /// <summary>Lays the beam from the lens to where it burns the ground.</summary>
    private void Stretch(Node origin)
    {
        if (!beam.Exists())
            return;
        // Until the burn mark exists, the beam ends at the point aimed at.
        var end = hitpoint.Exists() ? hitpoint.Position : targetpos;
        beam.Position = origin.Position;
        beam.Rotation = Rotations.Look(end - origin.Position);
        // Only the child is scaled, along its Z axis: at a distance of 20 its length scale is 20 ×
        // 0.77 = 15.4.
        if (beam.FindDeep("Beam") is { } blade)
            blade.LocalScale = new Vector3(
                BeamThickness,
                BeamThickness,
                Vector3.Distance(origin.Position, end) * BeamLengthPerUnit
            );
    }

    protected override void Dmg()
    {
        if (!CanHurt)
            return;
        skillentity.ResetTarget();
        // Each hit is cast at the point chosen in Ready, not at the moving burn mark, so the sweep
        // does not shift the damage.
        skillentity.AddPosTarget(targetpos);
        Cast();
        attackDmgTimes++;
        Tank.BigHit();
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        var home = Vec.Parse(ConstKey.TankIntialPos.Row().StrValues[0]);
        // This drive runs on for 3 s after the firing has ended, with no action on arrival.
        Tank.Drive(home, BossTimings.LaserDriveHome, null);
        Tank.StopFraming(objects);
        objects.Clear();
        Tank.WorldBossSkillCam(skillId, 0);
    }
}
