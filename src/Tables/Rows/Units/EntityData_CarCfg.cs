namespace RacketRoad.Tables;

/// <summary>A vehicle model and the places on its deck.</summary>
[Sheet]
public sealed record EntityData_CarCfg
{
    public int ID { get; init; }

    /// <summary>Model asset, preloaded at start-up.</summary>
    [Names(Asset.Model)]
    public string Model { get; init; } = "";

    [Names(Asset.Model)]
    public string ModelEnemy { get; init; } = "";
    public IReadOnlyList<int> Form { get; init; } = [];

    /// <summary>X coordinate of each soldier slot on the truck, one decimal text per slot.</summary>
    public IReadOnlyList<string> SoldierX { get; init; } = [];

    /// <summary>Y coordinate of each slot.</summary>
    public IReadOnlyList<string> SoldierY { get; init; } = [];

    /// <summary>Z coordinate of each slot.</summary>
    public IReadOnlyList<string> SoldierZ { get; init; } = [];
    public float DropHeight { get; init; }
    public float DropHeightMoto { get; init; }
    public float InitialY { get; init; }
    public float InitialZ { get; init; }

    /// <summary>Position of the hero seat on the truck (x, y, z).</summary>
    public IReadOnlyList<float> Heropos { get; init; } = [];

    /// <summary>Where the riders' deck lies on the model (x, y, z); none for a car whose deck is its origin.</summary>
    public IReadOnlyList<float> Deck { get; init; } = [];
}
