namespace RacketRoad.Tables;

/// <summary>The Quality column of the hero, soldier and item sheets: a grade that sets colour, frame and worth.</summary>
public enum UnitQuality
{
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
