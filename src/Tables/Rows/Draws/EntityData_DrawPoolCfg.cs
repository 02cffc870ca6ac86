/*
 * Ties a group to a pool with a weight; its columns declare no cell rules.
 */
namespace RacketRoad.Tables;

/// <summary>A group of the energy chest.</summary>
[Sheet]
public sealed record EntityData_DrawPoolCfg
{
    public int ID { get; init; }
    public int PoolID { get; init; }
    public int GroupID { get; init; }
    public int Weight { get; init; }
    public int Type { get; init; }
    public int Rarity { get; init; }
}
