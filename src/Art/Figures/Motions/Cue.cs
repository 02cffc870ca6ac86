namespace RacketRoad.Art.Figures.Motions;

/// <summary>The moments of a clip that combat runs on. The values are the event ids of baked clips.</summary>
public enum Cue
{
    Start = 101,

    /// <summary>A projectile leaves.</summary>
    Eff = 102,

    /// <summary>The blow lands. Every one of these deals the skill's full damage.</summary>
    Dmg = 103,
    End = 104,
    Left = 105,
    Right = 106,
    Keep = 107,
}
