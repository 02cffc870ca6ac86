namespace RacketRoad.Fight.Show;

/// <summary>What the world boss's fight shows: its weapons' firings, its drives, its heavy hits and its forms.</summary>
public partial interface IFightShow
{
    /// <summary>Sets a flag of the tank's firing clips: a weapon's own to fire it, or the guns' long burst.</summary>
    void BossWeaponFlag(string flag, bool on) { }

    /// <summary>A round of the boss's weapon lands, hurting or not: a rumble.</summary>
    void BossRoundLanded() { }

    /// <summary>A heavy gun's shell or the laser's beam hits: the screen shakes.</summary>
    void BossBigHit() { }

    /// <summary>The boss has taken a form, from 0; past the first the tank blasts into its next.</summary>
    void BossFormTaken(int form) { }

    /// <summary>A grenade leaves tube <paramref name="tube"/> for the unit of that id, to land at the point.</summary>
    void BossGrenadeShot(int tube, Vector3 target, int targetId) { }

    /// <summary>The machine guns' long burst is seen.</summary>
    void BossGunsFlash() { }

    /// <summary>The machine guns stop, smoking.</summary>
    void BossGunsDone() { }

    /// <summary>The main gun marks the points that it will shell, in turn, for the skill of that id.</summary>
    void BossCannonMarked(int skillId, IReadOnlyList<Vector3> points) { }

    /// <summary>The main gun fires at one of its marked points.</summary>
    void BossCannonShot(Vector3 point) { }

    /// <summary>The main gun's firing is over.</summary>
    void BossCannonDone(int skillId) { }

    /// <summary>One step of the tank's drive toward a place on its car, for the laser.</summary>
    void BossDriving(Vector3 place) { }

    /// <summary>The laser has reached its firing place (0 or 1), aims at the target and charges.</summary>
    void BossLaserReady(int skillId, int place, Vector3 target) { }

    /// <summary>The laser's beam cuts, starting at the target and sweeping on.</summary>
    void BossLaserBeam(Vector3 target) { }

    /// <summary>The boss calls in support: a crate falls to each of these places, where its soldier lands.</summary>
    void BossSupportDropped(IReadOnlyList<Vector3> places) { }

    /// <summary>The laser's firing is over; the tank drives home.</summary>
    void BossLaserDone(int skillId) { }
}
