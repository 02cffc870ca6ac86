namespace RacketRoad.Fight.Clips;

/// <summary>The moments of a clip that the fight keeps. A view hears the same ones from its model as "Animation" and the name.</summary>
public enum ClipCue
{
    /// <summary>A skill takes effect from here on.</summary>
    Start,

    /// <summary>A projectile leaves; for show.</summary>
    Eff,

    /// <summary>The blow lands: each of these deals the skill's full damage.</summary>
    Dmg,

    /// <summary>The cast is over; a death's corpse goes.</summary>
    End,
    Left,
    Right,
    Keep,
}

/// <summary>A cue at a time of its clip, in seconds at the clip's own speed.</summary>
public readonly record struct ClipMark(float Time, ClipCue Cue);
