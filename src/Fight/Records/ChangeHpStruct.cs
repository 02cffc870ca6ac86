namespace RacketRoad.Fight.Records;

/// <summary>A queued HP change, negative for damage, with the death animation it causes if lethal.</summary>
public readonly record struct ChangeHpStruct(float Hp, int SrcID, int DieType);
