namespace RacketRoad.Fight.Records;

/// <summary>Damage or healing over time; the value is the amount of one tick.</summary>
public readonly record struct DotDataStruct(int SrcID, int BuffID, int DotCurCnt, int DotMaxCnt, float Value);
