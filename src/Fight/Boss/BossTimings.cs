using RacketRoad.Fight.Clips;

namespace RacketRoad.Fight.Boss;

/// <summary>The moments of one firing of a weapon, in seconds from its start, as the tank's firing clip has them.</summary>
/// <param name="Effects">When the shot is seen, one moment per round.</param>
/// <param name="Damages">When it lands.</param>
/// <param name="End">When the firing is over.</param>
public sealed record WeaponTiming(float[] Effects, float[] Damages, float End)
{
    /// <summary>The moments of a firing's clip: its shots, its hits, and its end cue or else its length. Null for none.</summary>
    public static WeaponTiming? Of(ClipTiming[] clips)
    {
        if (clips is not [var clip, ..])
            return null;
        var end = clip.Length;
        foreach (var mark in clip.Marks)
        {
            if (mark.Cue == ClipCue.End)
                end = mark.Time;
        }
        return new(Moments(clip, ClipCue.Eff), Moments(clip, ClipCue.Dmg), end);
    }

    private static float[] Moments(ClipTiming clip, ClipCue cue) =>
        [.. clip.Marks.Where(mark => mark.Cue == cue).Select(mark => mark.Time)];
}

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

    /// <summary>The laser's drive to its firing place; the charge begins as it arrives.</summary>
    public const float LaserDrive = 1;

    /// <summary>The laser's drive home after firing.</summary>
    public const float LaserDriveHome = 3;
}
