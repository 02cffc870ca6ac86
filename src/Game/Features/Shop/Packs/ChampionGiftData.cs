using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>The champion gift packs that the player has bought, for good.</summary>
public sealed class ChampionGiftData(SaveData record)
{
    public bool HasItemBuy(int id) => record.ChampionGift.GetValueOrDefault(id);

    public void BuyItem(int id)
    {
        record.ChampionGift[id] = true;
        GameDataMgr.Instance.SaveData();
    }
}
