using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The champion gift packs that the player has bought, for good.</summary>
public sealed class ChampionGiftData(ShopSave record)
{
    public bool HasItemBuy(int id) => record.ChampionGift.GetValueOrDefault(id);

    public void BuyItem(int id)
    {
        record.ChampionGift[id] = true;
        GameDataMgr.Instance.SaveData();
    }
}
