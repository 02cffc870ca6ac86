namespace RacketRoad.Fight.Kinds;

/// <summary>How a unit gets to its target.</summary>
public enum MoveType
{
    None,
    CatchCar,
    JumpCar,
    Blink,
    Fly,
    Melee,
    Drag,
    Direct,
    Route,
    RouteRange,
}
