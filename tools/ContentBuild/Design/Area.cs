namespace RacketRoad.ContentBuild.Design;

/// <summary>Twenty stages with a name and a gang of their own (Area.csv). Later entries appear later in the area.</summary>
public sealed record Area
{
    public string NameKey { get; init; } = "";

    /// <summary>Soldiers of the row that faces the player.</summary>
    public IReadOnlyList<int> Front { get; init; } = [];
    public IReadOnlyList<int> Back { get; init; } = [];
    public IReadOnlyList<int> Heroes { get; init; } = [];
}
