namespace RacketRoad.Tables;

/// <summary>A mark on the stage road map.</summary>
[Sheet]
public sealed record EntityData_MapCfg
{
    /// <summary>The <c>StageType</c> of an area's header, whose <c>Value</c> is the area's name.</summary>
    public const int AreaHeader = 9;

    public int ID { get; init; }

    /// <summary>Stage the mark belongs to; the road map sorts marks by it.</summary>
    public int StageID { get; init; }

    /// <summary>Kind of mark.</summary>
    public int StageType { get; init; }

    /// <summary>A number written as text, parsed as an integer; an area's header holds the key of its name.</summary>
    [Names(Asset.Text, When = nameof(StageType), Is = AreaHeader)]
    public string Value { get; init; } = "";
}
