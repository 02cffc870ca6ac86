using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Data.Inventory;

/// <summary>Reads the columns of an Item row whose meaning depends on its type.</summary>
public static class ItemRows
{
    extension(EntityData_ItemCfg item)
    {
        public ItemType Kind => (ItemType)item.Type;

        /// <summary>The hero or soldier that a card stands for.</summary>
        public int UnitId => StringExt.Convert2Int(item.ExtValue);

        /// <summary>The weighted options of a random box.</summary>
        public List<RewardWeight> BoxOptions()
        {
            var hasLevel = item.Kind == ItemType.SoldierBox;
            var weightAt = hasLevel ? 3 : 2;
            return ParseEntries(item.ExtValue)
                .ConvertAll(option =>
                    option.Length > weightAt
                        ? new RewardWeight(option[0], option[weightAt], Num: option[1], Level: hasLevel ? option[2] : 0)
                        : throw new FormatException($"Item {item.Id} has a box option with too few numbers.")
                );
        }
    }

    /// <summary>The card item of a hero or a soldier, if it has one.</summary>
    public static EntityData_ItemCfg? FindCard(ItemType cardType, int unitId) =>
        EntityData_ItemCfgMgr.Instance.Rows.FirstOrDefault(item => item.Kind == cardType && item.UnitId == unitId);

    /// <summary>Cuts a text such as "1;2|3;4" into its entries' numbers, skipping empty entries.</summary>
    public static List<int[]> ParseEntries(string text) =>
        [.. StringExt.Convert2IntArrayOne(text).Where(entry => entry.Length > 0).Select(StringExt.Convert2IntArrayTwo)];
}
