/*
 * Caps a count at ConstValue.ItemMaxNum whenever it is set, in the constructor as well, while
 * nothing bounds it from below.
 */
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data.Inventory;

/// <summary>A count of one item.</summary>
public sealed class ItemData
{
    public ItemData(int id, long num)
    {
        ItemId = id;
        Num = num;
    }

    public int ItemId { get; }

    public long Num
    {
        get;
        set => field = Math.Min(value, ConstValue.ItemMaxNum);
    }

    public EntityData_ItemCfg? ItemCfg => EntityData_ItemCfgMgr.Instance.GetDataById(ItemId);
}
