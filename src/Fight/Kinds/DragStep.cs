namespace RacketRoad.Fight.Kinds;

/// <summary>The phases of a drag.</summary>
public enum DragStep
{
    Idle,
    Shooting,
    Holding,
}
