namespace RacketRoad.Fight.Kinds;

/// <summary>The table that describes a unit.</summary>
public enum UnitType
{
    None,
    Soldier,
    Hero,
    Summon,
}
