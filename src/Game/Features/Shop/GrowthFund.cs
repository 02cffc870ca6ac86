namespace RacketRoad.Game.Features.Shop;

/// <summary>The purchase of a growth fund (level 0), or the claim of one of its tiers.</summary>
public record struct GrowthFund(int Type, int Level, bool IsBuy);
