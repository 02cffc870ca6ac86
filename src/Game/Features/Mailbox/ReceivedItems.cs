using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>Shows items that were just granted, one dialog after another, and delivers the store products among them.</summary>
public sealed class ReceivedItems : Singleton<ReceivedItems>
{
    /// <summary>The items that stand for the hero week card, by the hero chosen.</summary>
    private static readonly int[] HeroWeekCardItems = [900000033, 900000034, 900000035];

    private const int SubscriptionProduct = 3;

    private readonly Queue<UIMailItemsGetDialogData> waiting = [];

    /// <param name="itemInfoList">As "id;count|id;count". The caller has granted all but the products.</param>
    /// <param name="closed">Runs when the dialog has gone.</param>
    public static void Show(string itemInfoList, Action? closed = null)
    {
        var attachments = Attachment.Parse(itemInfoList);
        List<string> delivered = [];

        // Queued before the deliveries, which may queue dialogs of their own.
        Instance.Enqueue(
            new UIMailItemsGetDialogData
            {
                Items = attachments.FindAll(attachment => attachment.IsItem),
                DeliveredProducts = delivered,
                OnCloseCallBack = closed + Instance.ShowNext,
            }
        );
        foreach (var product in attachments.Where(attachment => attachment.IsProduct && Deliver(attachment)))
            delivered.Add($"{UIHelp.GetItemNameById(product.ItemId)}x{product.Count}");
    }

    private static bool Deliver(Attachment item)
    {
        if (EntityData_IAPCfgMgr.Instance.GetDataByID(StringExt.Convert2Int(item.Row!.ExtValue)) is not { } product)
        {
            Log.Error($"iap cfg error: item {item.ItemId} names no product.");
            return false;
        }

        var shop = GameDataMgr.Instance.ShopData;
        if (Array.IndexOf(HeroWeekCardItems, item.ItemId) is >= 0 and var choice)
            shop.AddHeroWeekCard(choice);
        for (var i = 0; i < item.Count; i++)
        {
            ProductManager.Instance.SendProductReward(product);
            if (product.Type == SubscriptionProduct)
                Offered.Get<IVipSubscription>().Grant(product.ID);
        }
        return true;
    }

    private void Enqueue(UIMailItemsGetDialogData dialog)
    {
        waiting.Enqueue(dialog);
        if (waiting.Count == 1)
            OpenFirst();
    }

    private void ShowNext()
    {
        waiting.Dequeue();
        if (waiting.Count > 0)
            OpenFirst();
    }

    // Not at once: the previous dialog may still be closing.
    private void OpenFirst() => Timers.Soon(() => UILoadManager.Instance.OpenPanel(waiting.Peek()));
}
