using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events;

/// <summary>One reward of a card-flip deck.</summary>
public readonly record struct DeckCard(int ItemId, int Count, int Weight)
{
    /// <summary>Deals an entry of item id, count and weight. A random box is opened now, so that the card shows what it gives.</summary>
    public static DeckCard Deal(int[] entry)
    {
        var card = new DeckCard(entry[0], entry[1], entry[2]);
        var item = EntityData_ItemCfgMgr.Instance[card.ItemId];
        if (
            item.Kind is not (ItemType.Plain or ItemType.HeroBox or ItemType.SoldierBox)
            || item.BoxOptions() is not { Count: > 0 } options
        )
            return card;

        // The options of hero and soldier boxes name units, not items; a unit without a card stays in its box.
        var option = UIHelp.RandomIndex(options);
        var itemId = item.Kind switch
        {
            ItemType.HeroBox => ItemRows.FindCard(ItemType.HeroCard, option.Id)?.Id,
            ItemType.SoldierBox => ItemRows.FindCard(ItemType.SoldierCard, option.Id)?.Id,
            _ => option.Id,
        };
        return itemId is { } id ? card with { ItemId = id, Count = option.Num } : card;
    }
}
