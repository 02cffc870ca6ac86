namespace RacketRoad.Fight.Kinds;

/// <summary>The countdowns that an entity's timer holds.</summary>
public enum TimerFlag : short
{
    AtkCD,
    PrimSkillCD,
    SecSkillCD,
    DotCD,
    Morph,

    /// <summary>A block's pause between drifts, and the pause in a unit's climb, jump or drag.</summary>
    Drift,

    /// <summary>The remaining life of a temporary or dead entity.</summary>
    KeepAlive,
    HitEffect,
    Commond,
    InvisibleKeep,

    /// <summary>The number of countdowns.</summary>
    All,
}
