using System.Globalization;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

// The two flows that leave the game for the platform: advertisements and purchases.
public static partial class UIHelp
{
    private const string NoAdKey = Texts.NoAdAvailableNow;
    private const string AlreadyOwnedError = "7";

    private enum PayFailure
    {
        Error,
        Cancelled,
        AlreadyOwned,
    }

    /// <summary>
    /// Shows a rewarded advertisement. The listener gets true for the reward and false when no ad is ready; it is not
    /// called when the player closes the ad early. The item and its number only describe the reward to analytics.
    /// </summary>
    public static void WatchVideo(string placement, Action<bool>? listener, int itemId = 0, long num = 0)
    {
        var stage = Player.Stage;
        UIPayLoading.OpenLoading();
        ZetSdk.Instance.ShowReward(Rewarded, Failed, () => Report("rewardAd_showing"), () => Report("rewardAd_click"));
        Report("rewardAd_show");

        void Rewarded()
        {
            listener?.Invoke(true);
            ListenerType.OnAdRewarded.Fire();
            Report("rewardAd_rewarded");
        }

        void Failed()
        {
            listener?.Invoke(false);
            Report("rewardAd_show_fail");
            Toast(NoAdKey);
        }

        void Report(string step) =>
            ZetSdk.LogEventWithTime(step, ("placement", placement), ("level", stage), ("item", itemId), ("num", num));
    }

    public static void WatchRewardInter(Action<bool>? listener) =>
        ZetSdk.Instance.ShowReardInter(
            () => listener?.Invoke(true),
            () =>
            {
                listener?.Invoke(false);
                Toast(NoAdKey);
            }
        );

    /// <summary>Buys a product of the IAP table.</summary>
    /// <param name="listener">Gets the product id once the purchase is confirmed and granted.</param>
    /// <param name="errListener">Gets the platform's text after a failure or a cancel.</param>
    /// <param name="type">The recharge tag for analytics.</param>
    /// <param name="rewardItem">The contents of a pack that the panel puts together.</param>
    public static void PayForProduct(
        int productId,
        Action<string>? listener,
        Action<string>? errListener,
        string type,
        IReadOnlyDictionary<int, int>? rewardItem = null
    )
    {
        if (EntityData_IAPCfgMgr.Instance.GetDataByID(productId) is not { } product)
            return;
        var recordId = productId.ToString(CultureInfo.InvariantCulture);
        var price = product.USPrice.ToString(CultureInfo.InvariantCulture);
        var orderId = $"ORDBV{Time.UtcNow.LocalDateTime.Ticks / 1000}";
        var pending = GameDataMgr.Instance.IAPData;

        pending.AddPurchaseRecord(new RecordData { OrderId = recordId, Item = rewardItem?.ToDictionary() });
        // On the disk before the money is taken, or a kill just after paying would leave nothing to grant against.
        GameDataMgr.Instance.WriteNow();
        UIPayLoading.OpenLoading();
        ZetSdk.Instance.Pay(
            productId,
            price,
            product.Name,
            Paid,
            error => Failed(error, error == AlreadyOwnedError ? PayFailure.AlreadyOwned : PayFailure.Error),
            error => Failed(error, PayFailure.Cancelled),
            orderId
        );
        Report("e_pay_click");

        void Paid(string paidProduct)
        {
            UIPayLoading.CloseLoading();
            listener?.Invoke(paidProduct);
            Report("e_pay");
            ZetSdk.LogEvent(
                "attr_purchase",
                ("attr_revenue", price),
                ("attr_currency", "USD"),
                ("product_id", productId)
            );
        }

        void Failed(string error, PayFailure failure)
        {
            UIPayLoading.CloseLoading();
            errListener?.Invoke(error);
            // Such an order has been paid for and may yet be granted, which takes its record.
            if (error != ProductManager.VerificationFailed)
                pending.RemovePurchaseRecord(recordId);
            ZetSdk.LogEventWithTime(
                "e_pay_faild",
                ("item", productId),
                ("recharge", type),
                ("rechargeError", (int)failure)
            );
        }

        void Report(string step) =>
            ZetSdk.LogEventWithTime(
                step,
                ("item", productId),
                ("recharge", type),
                ("price", price),
                ("level", Player.Stage),
                ("playerlevel", Player.PlayerLevel()),
                ("playerpower", GameDataMgr.Instance.GetBattlePower())
            );
    }
}
