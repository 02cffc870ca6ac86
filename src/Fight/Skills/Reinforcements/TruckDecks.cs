using System.Globalization;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Skills.Reinforcements;

/// <summary>Where there is room on a convoy's trucks, and where on a deck a cell lies.</summary>
internal static class TruckDecks
{
    private const int Columns = BoardSide.GridCount / 2;

    private static readonly Vector3 Nowhere = new(1000, 1000, 1000);

    /// <summary>The slots under a truck's soldier anchor.</summary>
    private static readonly Vector3[] GridPos =
    [
        new(-2.1f, 1.1f, -0.17f),
        new(2.1f, 1.1f, -0.17f),
        new(-2.1f, 1.1f, 4.126f),
        new(2.1f, 1.1f, 4.126f),
        new(-2.1f, 1.1f, 8.4f),
        new(2.1f, 1.1f, 8.4f),
        new(-2.1f, 1.1f, 12.68f),
        new(2.1f, 1.1f, 12.68f),
    ];

    /// <summary>The formation slot whose units stand on that cell.</summary>
    public static int BlockToMerge(int grid) => grid % Columns * 2 + grid / Columns;

    /// <summary>The cell that a formation slot's units stand on.</summary>
    public static int MergeToBlock(int slot) => slot / 2 + slot % 2 * Columns;

    /// <summary>The other slot of a pair: an enemy's truck is the player's mirrored.</summary>
    public static int MergeSodToPos(int slot) => slot ^ 1;

    /// <summary>Where under a truck's soldier anchor a cell lies.</summary>
    public static Vector3 PlaceOf(bool isPlayer, int grid) =>
        GridPos[isPlayer ? BlockToMerge(grid) : MergeSodToPos(BlockToMerge(grid))];

    /// <summary>The cells without a unit of the side on its soldier trucks that still drive, from the first block on.</summary>
    public static IEnumerable<EmptyBlockItem> CheckEmpty(bool isPlayer)
    {
        for (var block = 0; block < BoardSide.BlockCount; block++)
        {
            if (TargetUtil.GetCarEntityByStruct(isPlayer, block) is not { IsHeroTag: false } car || !car.IsValid())
                continue;
            for (var grid = 0; grid < BoardSide.GridCount; grid++)
            {
                if (IsEmpty(isPlayer, block, grid))
                    yield return new EmptyBlockItem(car, block, grid);
            }
        }
    }

    public static bool HasBaseCar(bool isPlayer) =>
        FightHost
            .GetEntities(isPlayer ? ActorType.PlayerCar : ActorType.EnemyCar)!
            .Exists(car => car.IsValid() && !car.IsHeroTag);

    /// <summary>Where a vehicle's row puts one of its seats; far off the road when it lists no such seat.</summary>
    public static bool TryGetPosByGrid(int grid, EntityData_CarCfg? car, out Vector3 pos)
    {
        var exists =
            car is not null && grid < Math.Min(car.SoldierX.Count, Math.Min(car.SoldierY.Count, car.SoldierZ.Count));
        pos = exists ? new Vector3(Parse(car!.SoldierX), Parse(car.SoldierY), Parse(car.SoldierZ)) : Nowhere;
        return exists;

        float Parse(IReadOnlyList<string> axis) => float.Parse(axis[grid], CultureInfo.InvariantCulture);
    }

    private static bool IsEmpty(bool isPlayer, int block, int grid) =>
        Enumerable
            .Range(0, BoardSide.PointCount)
            .SelectMany(point => FightHost.GetEntitiesInPoint(isPlayer, block, grid, point)!)
            .All(unit => unit.IsPlayerTag != isPlayer);
}

/// <summary>A free cell on a truck.</summary>
internal readonly record struct EmptyBlockItem(GameEntity Car, int BlockId, int BlockGridId);
