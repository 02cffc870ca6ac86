namespace RacketRoad.Fight.Kinds;

/// <summary>The phases of changing truck.</summary>
public enum HopStep
{
    Walking,
    TakingOff,
    Landing,
}
