namespace RacketRoad.Game.Battle.Ecs.Kinds;

/// <summary>The table that describes a unit.</summary>
public enum UnitType
{
    None,
    Soldier,
    Hero,
    Summon,
}
