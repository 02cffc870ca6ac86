namespace RacketRoad.Game.UI;

/// <summary>One entry of a weighted draw: <c>Num</c> of the unit, card or pool <c>Id</c>, at <c>Level</c>.</summary>
public readonly record struct RewardWeight(int Id, float Weight, int Num = 0, int Level = 0, int DrawGroupId = 0);
