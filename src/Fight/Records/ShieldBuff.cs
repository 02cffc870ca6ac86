namespace RacketRoad.Fight.Records;

/// <summary>A shield, what it can still absorb, and who cast it.</summary>
public readonly record struct ShieldBuff(int BuffID, float ShieldValue, int SrcID);
