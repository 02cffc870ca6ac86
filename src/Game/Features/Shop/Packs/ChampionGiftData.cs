using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The champion gift packs that the player has bought, for good, and the champion whose soldiers they bring.</summary>
public sealed class ChampionGiftData(ShopSave record)
{
    public const int FirstPack = 40001,
        LastPack = 40005;

    /// <summary>The items of a pack row that stand for the champion's first and second soldier.</summary>
    public static readonly int[] Placeholders = [501029, 501033];

    private static readonly char[] SoldierSeparators = [';', '；', ':', '：'];

    public static bool IsPack(int productId) => productId is >= FirstPack and <= LastPack;

    public bool HasItemBuy(int id) => record.ChampionGift.GetValueOrDefault(id);

    public void BuyItem(int id)
    {
        record.ChampionGift[id] = true;
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>The champion's soldier cards, by item, as the announcement lists them; an empty list reads as the single 0.</summary>
    public static int[] ParseSoldiers(string soldierIds) =>
        [.. soldierIds.Split(SoldierSeparators).Select(part => int.TryParse(part.Trim(), out var id) ? id : 0)];

    /// <summary>
    /// A pack's rewards with the champion's soldier cards in place of the stand-ins, counts and order kept; null when the
    /// pack names a card that the announcement lacks, or an item that is no soldier card, so that it is not offered.
    /// </summary>
    public static Dictionary<int, int>? PackItems(int productId, IReadOnlyList<int> soldiers)
    {
        Dictionary<int, int> items = [];
        foreach (var (itemId, count) in EntityData_IAPCfgMgr.Instance[productId].Item)
        {
            var place = Array.IndexOf(Placeholders, itemId);
            if (place < 0)
            {
                items[itemId] = items.GetValueOrDefault(itemId) + count;
                continue;
            }
            if (
                place >= soldiers.Count
                || EntityData_ItemCfgMgr.Instance.GetDataById(soldiers[place])
                    is not { Kind: ItemType.SoldierCard } card
            )
                return null;
            items[card.Id] = items.GetValueOrDefault(card.Id) + count;
        }
        return items;
    }

    /// <summary>Keeps the champion whose pack is about to be paid for, so that its grant finds the same soldiers later.</summary>
    public void PrepareBuy(IReadOnlyList<int> soldiers)
    {
        record.ChampionSoldiers = [.. soldiers];
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>Marks a paid pack bought and hands back what it brings.</summary>
    public Dictionary<int, int> Grant(int productId)
    {
        BuyItem(productId);
        return PackItems(productId, record.ChampionSoldiers)
            ?? EntityData_IAPCfgMgr
                .Instance[productId]
                .Item.Where(item => !Placeholders.Contains(item.Key))
                .ToDictionary();
    }
}
