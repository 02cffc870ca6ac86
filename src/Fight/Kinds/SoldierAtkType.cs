namespace RacketRoad.Fight.Kinds;

/// <summary>How a unit attacks.</summary>
public enum SoldierAtkType : short
{
    None,
    GroundRange,
    GroundMelee,
    FlyerRange,
    FlyerMelee,
}
