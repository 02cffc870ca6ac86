using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Data;

/// <summary>Purchases under way. They are saved, so that one paid while the game was closed can still be granted.</summary>
public sealed class IAPData(SaveData record)
{
    public List<RecordData> PurchaseList => record.PurchaseList;

    public void AddPurchaseRecord(RecordData data)
    {
        PurchaseList.Add(data);
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>Removes the oldest record of that product.</summary>
    public void RemovePurchaseRecord(string orderId)
    {
        if (PurchaseList.Find(pending => pending.OrderId == orderId) is { } oldest)
            PurchaseList.Remove(oldest);
        GameDataMgr.Instance.SaveData();
    }
}
