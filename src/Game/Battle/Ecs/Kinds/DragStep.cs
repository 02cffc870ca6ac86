namespace RacketRoad.Game.Battle.Ecs.Kinds;

/// <summary>The phases of a drag.</summary>
public enum DragStep
{
    Idle,
    Shooting,
    Holding,
}
