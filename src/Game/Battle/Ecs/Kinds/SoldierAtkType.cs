namespace RacketRoad.Game.Battle.Ecs.Kinds;

/// <summary>How a unit attacks.</summary>
public enum SoldierAtkType : short
{
    None,
    GroundRange,
    GroundMelee,
    FlyerRange,
    FlyerMelee,
}
