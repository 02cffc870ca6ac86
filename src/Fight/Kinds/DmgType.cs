namespace RacketRoad.Fight.Kinds;

/// <summary>The kind of damage; only the two blood kinds, shares of the victim's HP, change the formula.</summary>
public enum DmgType
{
    Null,
    Physical,
    Healing,
    TureDmg,
    Penetration,
    BloodLimit,
    BloodCurrent,
}
