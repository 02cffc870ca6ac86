namespace RacketRoad.Game.Data;

/// <summary>The price of a hero's next step. A star step costs honour alone; a new level costs all three.</summary>
/// <param name="Potion">Honour.</param>
/// <param name="HeroCost">Duplicate copies of the hero.</param>
/// <param name="ChipNum">Faction chips of the item <paramref name="ChipItemId"/>.</param>
public readonly record struct HeroLevelUpCost(float Potion, float HeroCost = 0, float ChipNum = 0, int ChipItemId = 0);
