namespace RacketRoad.Game.Data.Inventory;

/// <summary>Some soldiers of one id and level that were gained together.</summary>
public readonly record struct SoldierGain(int SoldierId, int Num, int Level);
