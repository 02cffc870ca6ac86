namespace RacketRoad.Game.UI;

// Names and pictures of items, qualities and factions.
public static partial class UIHelp
{
    public static string GetItemNameById(int itemId) => ItemRow(itemId) is { } item ? Loc.Get(item.Name) : "";

    public static string GetItemDescById(int itemId) => ItemRow(itemId) is { } item ? Loc.Get(item.Desc) : "";

    public static string GetQualityKuangPath(int quality) => $"QualityFrame{quality}";

    public static string GetQualityIconPath(int quality) => $"QualityIcon{quality}";

    public static string GetRaceIconPath(int faction) => $"Faction{faction}";

    private static EntityData_ItemCfg? ItemRow(int itemId) => EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
}
