namespace RacketRoad.Game.Features.Union;

/// <summary>What a job in a union may allow, as the UnionPermit sheet numbers it.</summary>
public enum UnionPermit
{
    Applications = 1,
    Setting = 2,

    /// <summary>Claiming the experience of a finished quest.</summary>
    ExpGet = 3,
}
