namespace RacketRoad.Fight.Records;

/// <summary>A target and where it stood when it was chosen; a bare point has the id -1.</summary>
public readonly record struct TargetStruct(
    int TargetID,
    Vector3 Pos,
    bool IsPlayerSide = false,
    int BlockIdx = 0,
    int GridIdx = 0,
    int PointIdx = 0
);
