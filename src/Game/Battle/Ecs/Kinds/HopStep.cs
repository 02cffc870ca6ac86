namespace RacketRoad.Game.Battle.Ecs.Kinds;

/// <summary>The phases of changing truck.</summary>
public enum HopStep
{
    Walking,
    TakingOff,
    Landing,
}
