using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Boss;

/// <summary>The grenade launcher: a shell from each of its tubes in turn at the first target found, which lands where it stood.</summary>
public sealed class BossSkillLiuDanPao : WorldBossSkill
{
    private const float AimRaise = 1.5f;

    private readonly List<GameEntity> targets = [];
    private Vector3 targetpos;

    public override string Flag => "skill4";

    protected override void Star() => (attackEffTimes, attackDmgTimes) = (0, 0);

    protected override void Eff()
    {
        targets.Clear();
        FindTargets(targets);
        // Nothing in range: no shell, and the next event tries the same tube again.
        if (targets.Count == 0)
            return;
        targetpos = targets[0].Position + Vec.Up * AimRaise;
        Show.BossGrenadeShot(attackEffTimes, targetpos, targets[0].Id);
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
    public const string Play = "play";
    private const int Bursts = 5;

    private readonly List<GameEntity> targets = [];

    public override string Flag => "skill2";

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        targets.Clear();
        Show.BossWeaponFlag(Play, true);
    }

    protected override void Eff()
    {
        Show.BossGunsFlash();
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
        attackDmgTimes++;
        if (attackDmgTimes >= Bursts)
            Show.BossWeaponFlag(Play, false);
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        Show.BossGunsDone();
    }
}

/// <summary>The main gun: it marks its points on the road, then shells each of them in turn.</summary>
public sealed class BossSkillJiaNongPao : WorldBossSkill
{
    private List<Vector3> targetpos = [];

    public override string Flag => "skill1";

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        targetpos = [.. ConstKey.WorldBossCanonFirePos.Row().StrValues.Select(Vec.Parse)];
        Show.BossCannonMarked(skillId, targetpos);
    }

    protected override void Eff()
    {
        if (attackEffTimes >= targetpos.Count)
            return;
        Show.BossCannonShot(targetpos[attackEffTimes]);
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
        Show.BossBigHit();
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        Show.BossCannonDone(skillId);
    }
}

/// <summary>
/// The laser: the tank drives to one of its two firing places, charges, then cuts a beam across the road that sweeps
/// as it burns, and drives home.
/// </summary>
public sealed class BossSkillJiGuangPao : WorldBossSkill
{
    private Vector3 targetpos;
    private int r;

    public override string Flag => "skill3";

    /// <summary>Which of the two firing places this firing took.</summary>
    public int Place => r;

    protected override void Star()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        r = Tank.World.Random.Range(0, 2);
        var place = Vec.Parse(ConstKey.TankLaserPos.Row().StrValues[r]);
        Tank.Drive(place, BossTimings.LaserDrive, Ready);
    }

    private void Ready()
    {
        targetpos = Vec.Parse(ConstKey.TankLaserAttckPos.Row().StrValues[r]);
        Show.BossLaserReady(skillId, r, targetpos);
    }

    protected override void Eff()
    {
        Show.BossLaserBeam(targetpos);
        attackEffTimes++;
    }

    protected override void Dmg()
    {
        if (!CanHurt)
            return;
        skillentity.ResetTarget();
        skillentity.AddPosTarget(targetpos);
        Cast();
        attackDmgTimes++;
        Show.BossBigHit();
    }

    protected override void End()
    {
        (attackEffTimes, attackDmgTimes) = (0, 0);
        var home = Vec.Parse(ConstKey.TankIntialPos.Row().StrValues[0]);
        Tank.Drive(home, BossTimings.LaserDriveHome, null);
        Show.BossLaserDone(skillId);
    }
}
