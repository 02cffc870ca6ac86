namespace RacketRoad.ContentBuild.Design;

/// <summary>Twenty stages with a name and a gang of their own (Area.csv). Later entries appear later in the area.</summary>
public sealed record Area
{
    [Names(Asset.Text)]
    public string NameKey { get; init; } = "";

    /// <summary>Soldiers of the row that faces the player.</summary>
    [RefersTo<EntityData_SoldierCfg>]
    public IReadOnlyList<int> Front { get; init; } = [];

    [RefersTo<EntityData_SoldierCfg>]
    public IReadOnlyList<int> Back { get; init; } = [];

    [RefersTo<EntityData_HeroCfg>]
    public IReadOnlyList<int> Heroes { get; init; } = [];
}
