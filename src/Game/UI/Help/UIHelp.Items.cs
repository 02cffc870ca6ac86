/*
 * Finds an item's table row by id and turns it into localised text or a sprite name, which
 * GetItemIconByPath passes to the resource loader. An unknown id gives an empty name or
 * description. Quality and faction sprites need no table, as their number becomes part of the
 * sprite name.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

// Names and pictures of items, qualities and factions.
public static partial class UIHelp
{
    public static string GetItemNameById(int itemId) => ItemRow(itemId) is { } item ? Loc.Get(item.Name) : "";

    public static string GetItemDescById(int itemId) => ItemRow(itemId) is { } item ? Loc.Get(item.Desc) : "";

    /// <param name="isBigIcon">The wide picture that packs use.</param>
    /// <param name="isMuch">A heap in place of one piece; cash, gems and honour have one.</param>
    public static void GetItemIconById(
        int itemId,
        Image target,
        bool isBigIcon = false,
        bool isMuch = false,
        Action? loaded = null
    )
    {
        // For an unknown id the target keeps its present picture and loaded is not called.
        if (ItemRow(itemId) is not { } item)
        {
            Log.Error($"{itemId} 编号的物品不存在");
            return;
        }
        // The or's belong to the pattern, so isMuch is required for all three currencies.
        var isHeap = isMuch && itemId is ConstValue.ItemMoney or ConstValue.ItemGem or ConstValue.ItemHonor;
        // The wide picture wins when both flags are set.
        GetItemIconByPath(
            isBigIcon ? item.IconLong
                : isHeap ? item.Icon + "_much"
                : item.Icon,
            target,
            loaded
        );
    }

    public static void GetItemIconByPath(string sprite, Image target, Action? loaded = null) =>
        ResourceLoadManager.Instance.LoadSpriteToImage(sprite, target, loaded);

    public static string GetQualityKuangPath(UnitQuality quality) => $"QualityFrame{(int)quality}";

    public static string GetQualityIconPath(UnitQuality quality) => $"QualityIcon{(int)quality}";

    public static string GetRaceIconPath(int faction) => $"Faction{faction}";

    private static EntityData_ItemCfg? ItemRow(int itemId) => EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
}
