namespace RacketRoad.Tables;

/// <summary>A word that the sensitive-word filter masks.</summary>
[Sheet]
public sealed record EntityData_MaskWordCfg
{
    public int ID { get; init; }

    /// <summary>One sensitive word.</summary>
    public string Text { get; init; } = "";
}
