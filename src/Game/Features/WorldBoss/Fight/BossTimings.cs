namespace RacketRoad.Game.Features.WorldBoss.Fight;

/// <summary>The moments of one firing of a weapon, in seconds from its start; the tank's clip fires its events at the same moments.</summary>
/// <param name="Effects">When the shot is seen, one moment per round.</param>
/// <param name="Damages">When it lands.</param>
/// <param name="End">When the firing is over.</param>
public sealed record WeaponTiming(float[] Effects, float[] Damages, float End);

/// <summary>The timings of the boss's fight, which its rules step through on the fight's fixed clock.</summary>
public static class BossTimings
{
    /// <summary>Seconds of a fight; then it is over, whatever the boss has left.</summary>
    public const float FightSeconds = 300;

    /// <summary>At least this long between two calls for support.</summary>
    public const float SupportEvery = 10;

    /// <summary>The boss fires nothing for this long after calling for support.</summary>
    public const float BusyAfterSupport = 3;

    /// <summary>How long a weapon keeps the boss busy when its row names no time.</summary>
    public const float DefaultDuring = 8;

    /// <summary>An evade lasts this long, and neither evade may start again meanwhile.</summary>
    public const float EvadeSeconds = 5;

    /// <summary>The clock, the counts and the damage are shown anew this often.</summary>
    public const float DisplayTick = 0.1f;

    /// <summary>Waiting drops leave this often, at most <see cref="DropsPerRelease"/> at a time.</summary>
    public const float DropRelease = 0.3f;

    public const int DropsPerRelease = 5;

    /// <summary>The damage passed is called out for this long.</summary>
    public const float ComboSeconds = 0.8f;

    /// <summary>The call-out shows its number first, and its word this much later.</summary>
    public const float ComboWordDelay = 0.2f;

    /// <summary>A drop flies this long from the boss to the counter, which counts it as it arrives.</summary>
    public const float DropFlight = 2.5f;

    /// <summary>The grenade launcher lobs three shells, each landing 0.5 s after it leaves.</summary>
    public static readonly WeaponTiming Grenade = new([0.5f, 0.9f, 1.3f], [1.0f, 1.4f, 1.8f], 2.4f);

    /// <summary>The machine guns fire one long burst that hurts five times.</summary>
    public static readonly WeaponTiming MachineGun = new([0.4f], [0.8f, 1.4f, 2.0f, 2.6f, 3.2f], 3.6f);

    /// <summary>The main gun shells each of its marked points in turn.</summary>
    public static readonly WeaponTiming Cannon = new([1.2f, 1.65f, 2.1f, 2.55f], [1.7f, 2.15f, 2.6f, 3.05f], 4.0f);

    /// <summary>The laser: 1 s to drive to its place, then a charge, then a beam that cuts for three seconds.</summary>
    public static readonly WeaponTiming Laser = new([2.5f], [3.0f, 4.0f, 5.0f], 6.0f);

    /// <summary>The laser's drive to its firing place; the charge begins as it arrives.</summary>
    public const float LaserDrive = 1;

    /// <summary>The laser's drive home after firing.</summary>
    public const float LaserDriveHome = 3;

    /// <summary>The beam begins to sweep this long after it appears.</summary>
    public const float LaserSweepDelay = 2;

    /// <summary>Degrees that the beam sweeps, in steps of <see cref="LaserSweepStep"/> per fixed step.</summary>
    public const float LaserSweep = 30;

    public const float LaserSweepStep = 0.06f;
}
