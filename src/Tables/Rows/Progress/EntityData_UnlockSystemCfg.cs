namespace RacketRoad.Tables;

/// <summary>The stage after which a feature opens.</summary>
[Sheet]
public sealed record EntityData_UnlockSystemCfg
{
    /// <summary>Feature id.</summary>
    public int Id { get; init; }

    /// <summary>
    /// The feature is open once the player's stage is above this value; a feature without a row is closed.
    /// </summary>
    public int UnlockLevel { get; init; }

    /// <summary>Localisation key of the feature name.</summary>
    [Names(Asset.Text)]
    public string LocalKey { get; init; } = "";

    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";
}
