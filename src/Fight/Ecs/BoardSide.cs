namespace RacketRoad.Fight.Ecs;

/// <summary>
/// Who stands where on one convoy: by block, grid cell and point. The first half of the blocks are
/// truck decks; block b + 4 is the seat of deck b's hero.
/// </summary>
public sealed class BoardSide
{
    /// <summary>Trucks on a convoy.</summary>
    public const int DeckCount = 4;

    public const int BlockCount = 2 * DeckCount;

    /// <summary>Soldier slots per truck.</summary>
    public const int GridCount = 8;

    /// <summary>The most men of one squad, each on a point of its slot.</summary>
    public const int PointCount = 9;

    private readonly List<GameEntity>[] points =
    [
        .. Enumerable.Range(0, BlockCount * GridCount * PointCount).Select(_ => new List<GameEntity>()),
    ];

    /// <summary>The live list of one point, corpses included, or null outside the board.</summary>
    public List<GameEntity>? Point(int block, int grid, int point) =>
        (uint)block < BlockCount && (uint)grid < GridCount && (uint)point < PointCount
            ? points[(block * GridCount + grid) * PointCount + point]
            : null;

    /// <summary>Appends the valid units of one cell, point by point.</summary>
    public void CollectGrid(int block, int grid, List<GameEntity> units)
    {
        for (var point = 0; Point(block, grid, point) is { } standing; point++)
        {
            foreach (var unit in standing)
            {
                if (unit.IsValid())
                    units.Add(unit);
            }
        }
    }

    /// <summary>Refills the list with the valid units of one block, cell by cell, and returns it.</summary>
    public List<GameEntity> UnitsOn(int block, List<GameEntity> units)
    {
        units.Clear();
        for (var grid = 0; grid < GridCount; grid++)
            CollectGrid(block, grid, units);
        return units;
    }

    public void ResetSearchBlockList()
    {
        foreach (var point in points)
            point.Clear();
    }
}
