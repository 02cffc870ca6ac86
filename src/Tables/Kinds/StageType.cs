namespace RacketRoad.Tables;

/// <summary>What a stage pays beyond the usual; the Type column of the Stage sheet.</summary>
public enum StageType
{
    Ordinary = 0,

    /// <summary>Fought against zombies.</summary>
    Cash = 1,
    Gem = 2,
    PassPoints = 3,
    Honor = 4,
    SoldierBox = 5,
    HeroBox = 6,
}
