using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

/// <summary>The cells of a tier's season rewards: each item's picture, a heap for honour, and its count.</summary>
public static class TierRewards
{
    public static void Show(ItemCell cell, int itemId, int count)
    {
        var row = EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
        var icon =
            row is null ? Sprites.IconHelp
            : itemId == ConstValue.ItemHonor ? row.Icon + "_much"
            : row.Icon;
        cell.Show(icon, row?.Grade ?? UnitQuality.Common, "x" + NumberUtil.UnitFormat(count));
    }

    /// <summary>Fills the cells in order with the rewards and hides those left over.</summary>
    public static void Fill(IReadOnlyList<ItemCell> cells, IReadOnlyDictionary<int, int> rewards)
    {
        var index = 0;
        foreach (var (id, count) in rewards)
        {
            if (index == cells.Count)
                break;
            cells[index].Node.SetActive(true);
            Show(cells[index++], id, count);
        }
        for (; index < cells.Count; index++)
            cells[index].Node.SetActive(false);
    }
}
