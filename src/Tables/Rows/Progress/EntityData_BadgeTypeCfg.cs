namespace RacketRoad.Tables;

/// <summary>An arena badge and the goals of its grades.</summary>
[Sheet]
public sealed record EntityData_BadgeTypeCfg
{
    /// <summary>Badge id.</summary>
    public int ID { get; init; }

    /// <summary>Goals of the badge's grades.</summary>
    public IReadOnlyList<string> ReachGoal { get; init; } = [];

    [Names(Asset.Sprite, "*_0")]
    [Names(Asset.Sprite, "*_1")]
    [Names(Asset.Sprite, "*_2")]
    [Names(Asset.Sprite, "*_3")]
    [Names(Asset.Sprite, "*_4")]
    [Names(Asset.Sprite, "*_5")]
    public string Icon { get; init; } = "";

    /// <summary>Localisation key of the tip shown to the owner.</summary>
    [Names(Asset.Text)]
    public string Localkey { get; init; } = "";

    /// <summary>Localisation key of the tip shown to other players.</summary>
    [Names(Asset.Text)]
    public string Localkeyother { get; init; } = "";

    /// <summary>Localisation key of a further tip format.</summary>
    [Names(Asset.Text)]
    public string Localkeyother2 { get; init; } = "";
}
