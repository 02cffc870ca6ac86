namespace RacketRoad.Tables;

/// <summary>A mark on the stage road map.</summary>
[Sheet]
public sealed record EntityData_MapCfg
{
    public int ID { get; init; }

    /// <summary>Stage the mark belongs to; the road map sorts marks by it.</summary>
    public int StageID { get; init; }

    /// <summary>Kind of mark.</summary>
    public int StageType { get; init; }

    /// <summary>A number written as text, parsed as an integer.</summary>
    public string Value { get; init; } = "";
}
