using System.Globalization;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform;

/// <summary>Turns a paid order into its goods. The server only checks orders; the game grants them.</summary>
public sealed class ProductManager : Singleton<ProductManager>
{
    /// <summary>The <c>Type</c> of a product whose items are chosen by the panel that sells it.</summary>
    public const int ChosenItemsType = 2;

    /// <summary>The <c>Type</c> of a subscription.</summary>
    public const int SubscriptionType = 3;

    /// <summary>The error of an order that was paid but not accepted. Its pending record should stay.</summary>
    public const string VerificationFailed = "Order verification failed";

    public const string UnknownProduct = "Unknown product";
    public const string NoPendingOrder = "No pending order";

    /// <summary>Checks and grants a paid order, then calls exactly one of the callbacks.</summary>
    /// <param name="payCallback">Gets the product id as text.</param>
    public void FinishOrder(ZetPayResultInfo info, Action<string>? payCallback, Action<string>? payFailCallback)
    {
        if (!GameDataMgr.Instance.TryGetProductInfoBySku(info.Sku, out var product))
            payFailCallback?.Invoke(UnknownProduct);
        else if (product.Type == SubscriptionType)
            Deliver(product);
        else
            FinishStoreOrder(
                info,
                reply =>
                {
                    if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                        Deliver(product);
                    else
                        payFailCallback?.Invoke(VerificationFailed);
                }
            );

        void Deliver(EntityData_IAPCfg paid)
        {
            var productId = paid.ID.ToString(CultureInfo.InvariantCulture);
            if (TryGrantPending(productId, paid))
                payCallback?.Invoke(productId);
            else
                payFailCallback?.Invoke(NoPendingOrder);
        }
    }

    /// <summary>
    /// Checks and grants a purchase that the store keeps until it is told that the purchase has been granted, and then
    /// tells it. A purchase without its pending record has been granted before, and is confirmed too.
    /// </summary>
    public void FinishStorePurchase(
        ZetPayResultInfo receipt,
        Action<string>? payCallback,
        Action<string>? payFailCallback
    )
    {
        FinishOrder(
            receipt,
            productId =>
            {
                Confirm();
                payCallback?.Invoke(productId);
            },
            error =>
            {
                if (error == NoPendingOrder)
                    Confirm();
                payFailCallback?.Invoke(error);
            }
        );

        // The grant goes on the disk first: a kill before the store forgets the purchase must not lose it.
        void Confirm()
        {
            GameDataMgr.Instance.WriteNow();
            PlatformServices.Instance.Billing.ConfirmPurchase(receipt);
        }
    }

    /// <summary>Has the server check an order. With the debug switch on there need be no server, and every order passes.</summary>
    public void FinishStoreOrder(ZetPayResultInfo info, Action<Protocol.CommonResponse>? onCompleted)
    {
        if (ServerUtil.IsDebug)
        {
            onCompleted?.Invoke(new Protocol.CommonResponse());
            return;
        }

        var request = new Protocol.FinishStoreOrderRequest
        {
            CommonRequest = ServerUtil.GetCommon(),
            AppOrderId = info.OrderId,
            AppProductId = info.Sku,
            PackageName = Protocol.Wire.PackageName,
            Token = info.Token,
        };
        NetworkManager.Instance.Post(
            Protocol.Routes.FinishStoreOrder,
            request,
            reply =>
            {
                onCompleted?.Invoke(reply);
                if (reply.ErrorCode == Protocol.ErrorCode.Success)
                    Log.Info("ProductManager -> FinishOrder success");
                else
                    Log.Error($"ProductManager -> FinishOrder fail = {reply.ErrorCode}");
            }
        );
    }

    /// <summary>Grants a product and shows the player what arrived. The shop supplies it at start.</summary>
    public Action<EntityData_IAPCfg> SendProductReward { get; set; } =
        product => Log.Error($"Nothing grants the product {product.ID}.");

    /// <summary>A product is granted only against its pending record, so a purchase delivered twice pays once.</summary>
    private bool TryGrantPending(string productId, EntityData_IAPCfg product)
    {
        var pending = GameDataMgr.Instance.IAPData;
        if (pending.PurchaseList.FirstOrDefault(record => record.OrderId == productId) is not { } order)
            return false;

        SendProductReward(
            product.Type == ChosenItemsType && order.Item is { } chosen ? product with { Item = chosen } : product
        );
        pending.RemovePurchaseRecord(productId);
        return true;
    }
}
