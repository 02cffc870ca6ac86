namespace RacketRoad.Tables;

/// <summary>An entry of the resource map.</summary>
[Sheet]
public sealed record EntityData_ResourceCopyListCfg
{
    public int ID { get; init; }

    /// <summary>Localisation key of the title.</summary>
    [Names(Asset.Text)]
    public string Name { get; init; } = "";
    public int Type { get; init; }
    public int TagExist { get; init; }

    [Names(Asset.Text)]
    public string DiscountDesc { get; init; } = "";
    public bool IsOnline { get; init; }

    [Names(Asset.Sprite)]
    public string ItemIcon { get; init; } = "";
}
