namespace RacketRoad.Tables;

/// <summary>The level that opens a truck. The game reads <see cref="ConstKey.UnlockCar"/> instead.</summary>
[Sheet]
public sealed record EntityData_UnlockCarCfg
{
    public int ID { get; init; }
    public int Level { get; init; }
}
