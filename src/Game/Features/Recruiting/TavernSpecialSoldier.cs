namespace RacketRoad.Game.Features.Recruiting;

/// <summary>A soldier that today's gem ten-draw may promise, and the library it was drawn from.</summary>
public record struct TavernSpecialSoldier(int Id, int PoolId, int Level);
