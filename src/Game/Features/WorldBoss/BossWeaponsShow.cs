using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Show;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// Draws what the boss's fight tells: each firing on the model of the form being fought, from its named fire points,
/// with its rounds, marks and beams; the views that film each weapon; the shakes of heavy hits and of a new form;
/// the crates of its support.
/// </summary>
/// <param name="boss">The tank whose models fire.</param>
public sealed class BossWeaponsShow(BossConvoy boss) : IFightShow
{
    public const string GrenadeFire = "FireGrenade";
    public const string GunFire = "FireGun";
    public const string CannonFire = "FireCannon";
    public const string LaserFire = "FireLaser";

    private const int GrenadeAttack = 20001;
    private const int GrenadeTrack = 20002;
    private const int GunAttack = 20004;
    private const int GunSmoke = 20006;
    private const int CannonAttack = 20008;
    private const int CannonTrack = 20009;
    private const int LaserReady = 20011;
    private const int LaserTrack = 20012;
    private const int LaserHit = 20013;
    private const int CannonWarning = 20014;

    /// <summary>The big blast that covers the tank as it takes its next form.</summary>
    private const int FormBlast = 20010;

    private const float FormBlastSeconds = 1.5f;
    private const float ShellSpeed = 150;
    private const float GrenadeFlashSeconds = 2;
    private const float GunFlashSeconds = 10;
    private const float GunFlashScale = 0.574f;
    private const float SmokeSeconds = 2;
    private const float CannonFlashSeconds = 5;
    private const float ChargeSeconds = 3;
    private const float BeamSeconds = 3;
    private const float HitSeconds = 3;

    /// <summary>The first of the main gun's marks is framed this far ahead of where it lands.</summary>
    private const float FirstMarkerLead = 10;

    /// <summary>The main gun's warnings stay up one after another, this much longer each.</summary>
    private const float WarningStagger = 0.45f;

    private const string MarkerName = "tmp_skillPosition";

    /// <summary>How thick the boss's beam is, against a hero's.</summary>
    private const float BeamThickness = 4;

    /// <summary>The beam's model is stretched to this share of the distance, its tip reaching the rest of the way.</summary>
    private const float BeamLengthPerUnit = 0.77f;

    /// <summary>The share of the way that a drive makes in each second, as a lerp factor.</summary>
    private const float Approach = 5;

    /// <summary>Each weapon's ten versions take ten ids from its first.</summary>
    private const int Versions = 10;
    private const int CannonIds = 1030000;
    private const int LaserIds = 1040000;
    private const int CannonView = 1;

    /// <summary>The laser's two firing places have the views after the main gun's.</summary>
    private const int FirstLaserView = 2;

    private readonly List<Node> gunFlashes = [];
    private readonly List<Node> marks = [];
    private Node? beam;
    private Node? hitpoint;

    /// <summary>The model of the form being fought, once the tank is built.</summary>
    private Node? Model => boss.Tank?.Look is TeamTankBoss tank && tank.Exists() ? tank.StageModel : null;

    void IFightShow.BossWeaponFlag(string flag, bool on) =>
        Model?.FindDeep(ClipTable.WeaponsNode)?.Get<Animator>()?.SetBool(flag, on);

    void IFightShow.BossRoundLanded() => BossShake.Camera.Jolt(BossShake.RumbleStrength);

    void IFightShow.BossBigHit() => BossShake.Camera.Jolt(BossShake.HitStrength);

    void IFightShow.BossFormTaken(int form)
    {
        if (VirtualCamController.Instance.FightCameras is BossCameras cameras)
            cameras.ShowFirstSkillView();
        if (form == 0 || Model is not { } model)
            return;
        EffectsManager.Instance.CreateEffects(FormBlast, model.Position, out _, FormBlastSeconds);
        BossShake.Camera.Jolt(BossShake.FormStrength);
    }

    void IFightShow.BossGrenadeShot(int tube, Vector3 target, int targetId)
    {
        if (FirePoint(GrenadeFire, tube) is not { } point)
            return;
        if (EffectsManager.Instance.CreateEffects(GrenadeTrack, point.Position, target, ShellSpeed, targetId, out _))
            EffectsManager.Instance.CreateEffects(GrenadeAttack, point, out _, GrenadeFlashSeconds);
    }

    void IFightShow.BossGunsFlash()
    {
        gunFlashes.Clear();
        foreach (var barrel in FirePoints(GunFire))
        {
            EffectsManager.Instance.CreateEffects(
                GunAttack,
                barrel.Position,
                barrel,
                GunFlashSeconds,
                view =>
                {
                    gunFlashes.Add(view.Node);
                    view.Node.LocalScale *= GunFlashScale;
                }
            );
        }
    }

    void IFightShow.BossGunsDone()
    {
        foreach (var flash in gunFlashes)
        {
            if (flash.Exists())
                flash.LocalScale = Vector3.Zero;
        }
        foreach (var barrel in FirePoints(GunFire))
            EffectsManager.Instance.CreateEffects(GunSmoke, barrel, out _, SmokeSeconds);
    }

    void IFightShow.BossCannonMarked(int skillId, IReadOnlyList<Vector3> points)
    {
        var keep = EntityData_EffectCfgMgr.Instance.GetDataById(CannonWarning)?.KeepTime ?? 0;
        marks.Clear();
        foreach (var (i, point) in points.Index())
        {
            marks.Add(Marker(i == 0 ? point + Vec.Forward * FirstMarkerLead : point));
            EffectsManager.Instance.CreateEffects(CannonWarning, point, out _, keep + i * WarningStagger);
        }
        VirtualCamController.Instance.AddCacheTargetPositions(marks);
        ShowSkillView(skillId, CannonView);
    }

    void IFightShow.BossCannonShot(Vector3 point)
    {
        if (FirePoint(CannonFire, 0) is not { } barrel)
            return;
        if (EffectsManager.Instance.CreateEffects(CannonTrack, barrel.Position, point, ShellSpeed, -1, out _))
            EffectsManager.Instance.CreateEffects(CannonAttack, barrel, out _, CannonFlashSeconds);
    }

    void IFightShow.BossCannonDone(int skillId) => StopFraming(skillId);

    void IFightShow.BossDriving(Vector3 place)
    {
        if (Model is { } model)
            model.LocalPosition = Vec.Lerp(model.LocalPosition, place, FightWorld.StepSeconds * Approach);
    }

    void IFightShow.BossLaserReady(int skillId, int place, Vector3 target)
    {
        marks.Add(Marker(target));
        VirtualCamController.Instance.AddCacheTargetPositions(marks);
        ShowSkillView(skillId, place + FirstLaserView);
        if (FirePoint(LaserFire, 1) is not { } turret || FirePoint(LaserFire, 0) is not { } lens)
            return;
        turret.GetOrAdd<RotationMethed>().InitRotaStart(lens, target);
        EffectsManager.Instance.CreateEffects(LaserReady, lens, out _, ChargeSeconds);
    }

    void IFightShow.BossLaserBeam(Vector3 target)
    {
        if (FirePoint(LaserFire, 1) is not { } turret || FirePoint(LaserFire, 0) is not { } lens)
            return;
        EffectsManager.Instance.CreateEffects(
            LaserTrack,
            lens.Position,
            turret,
            BeamSeconds,
            view =>
            {
                beam = view.Node;
                Stretch(lens, target);
            }
        );
        EffectsManager.Instance.CreateEffects(LaserHit, target, father: null, HitSeconds, view => hitpoint = view.Node);
        turret
            .GetOrAdd<RotationMethed>()
            .InitRotaStart(
                lens,
                RotationMethed.Sweep,
                RotationMethed.SweepDelay,
                () =>
                {
                    if (hitpoint.Exists())
                        hitpoint.Position = BeamEnd(lens, hitpoint.Position);
                    Stretch(lens, target);
                }
            );
    }

    void IFightShow.BossLaserDone(int skillId) => StopFraming(skillId);

    void IFightShow.BossSupportDropped(IReadOnlyList<Vector3> places)
    {
        if (boss.Tank?.Look is TeamTankBoss tank && tank.Exists())
            tank.Node.GetOrAdd<SupportUnitMethed>().InitState(places);
    }

    /// <summary>The main gun has its own view; the laser's depends on where it fires from; the rest share the first.</summary>
    private static void ShowSkillView(int skillId, int index)
    {
        var view = (skillId - skillId % Versions) switch
        {
            CannonIds => CannonView,
            LaserIds => index,
            _ => 0,
        };
        if (VirtualCamController.Instance.FightCameras is BossCameras cameras)
            cameras.ShowSkillView(view);
    }

    private void StopFraming(int skillId)
    {
        VirtualCamController.Instance.RemoveTargetPositions([.. marks]);
        marks.Clear();
        ShowSkillView(skillId, 0);
    }

    /// <summary>A point on the ground for the views to frame; the fight's points are the battle's own.</summary>
    private Node Marker(Vector3 point)
    {
        var marker = new Node(MarkerName);
        var model = Model;
        (model?.Parent ?? model)?.AddChild(marker);
        marker.Position = point;
        return marker;
    }

    /// <summary>A named fire point of the model, or the model itself for one that lacks it.</summary>
    private Node? FirePoint(string name, int index) => Model?.FindDeep($"{name}{index}") ?? Model;

    private IEnumerable<Node> FirePoints(string name)
    {
        for (var i = 0; Model?.FindDeep($"{name}{i}") is { } point; i++)
            yield return point;
    }

    /// <summary>Lays the beam from the lens to where it burns the ground.</summary>
    private void Stretch(Node origin, Vector3 target)
    {
        if (!beam.Exists())
            return;
        var end = hitpoint.Exists() ? hitpoint.Position : target;
        beam.Position = origin.Position;
        beam.Rotation = Rotations.Look(end - origin.Position);
        if (beam.FindDeep("Beam") is { } blade)
            blade.LocalScale = new Vector3(
                BeamThickness,
                BeamThickness,
                Vector3.Distance(origin.Position, end) * BeamLengthPerUnit
            );
    }

    /// <summary>Where a beam from that origin meets the ground, or the given point when it points up.</summary>
    private static Vector3 BeamEnd(Node origin, Vector3 fallback)
    {
        var direction = origin.Forward;
        if (direction.Y >= -0.01f)
            return fallback;
        var reach = -origin.Position.Y / direction.Y;
        return origin.Position + direction * reach;
    }
}
