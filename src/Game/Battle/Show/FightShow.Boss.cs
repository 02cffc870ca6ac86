using RacketRoad.Fight.Show;

namespace RacketRoad.Game.Battle.Show;

/// <summary>The world boss's part: its fight's show is drawn by what its battle kind puts in <see cref="Boss"/>.</summary>
public sealed partial class FightShow
{
    /// <summary>What draws the boss's weapons and forms, set as a boss battle builds its tank; nothing otherwise.</summary>
    public IFightShow? Boss { get; set; }

    void IFightShow.BossWeaponFlag(string flag, bool on) => Boss?.BossWeaponFlag(flag, on);

    void IFightShow.BossRoundLanded() => Boss?.BossRoundLanded();

    void IFightShow.BossBigHit() => Boss?.BossBigHit();

    void IFightShow.BossFormTaken(int form) => Boss?.BossFormTaken(form);

    void IFightShow.BossGrenadeShot(int tube, Vector3 target, int targetId) =>
        Boss?.BossGrenadeShot(tube, target, targetId);

    void IFightShow.BossGunsFlash() => Boss?.BossGunsFlash();

    void IFightShow.BossGunsDone() => Boss?.BossGunsDone();

    void IFightShow.BossCannonMarked(int skillId, IReadOnlyList<Vector3> points) =>
        Boss?.BossCannonMarked(skillId, points);

    void IFightShow.BossCannonShot(Vector3 point) => Boss?.BossCannonShot(point);

    void IFightShow.BossCannonDone(int skillId) => Boss?.BossCannonDone(skillId);

    void IFightShow.BossDriving(Vector3 place) => Boss?.BossDriving(place);

    void IFightShow.BossLaserReady(int skillId, int place, Vector3 target) =>
        Boss?.BossLaserReady(skillId, place, target);

    void IFightShow.BossLaserBeam(Vector3 target) => Boss?.BossLaserBeam(target);

    void IFightShow.BossLaserDone(int skillId) => Boss?.BossLaserDone(skillId);

    void IFightShow.BossSupportDropped(IReadOnlyList<Vector3> places) => Boss?.BossSupportDropped(places);
}
