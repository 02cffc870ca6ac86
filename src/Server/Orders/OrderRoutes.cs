using System.Security.Cryptography;
using System.Text;

namespace RacketRoad.Server.Orders;

/// <summary>
/// The check of a store purchase. There is no real store to ask, so an order is valid when it names
/// a product on sale and its token has paid for no other order.
/// </summary>
internal static class OrderRoutes
{
    private const int MaxOrderIdLength = 128;

    public static void Map(Router router, TableSet tables) =>
        router.Map(Routes.FinishStoreOrder, (call, order) => Check(call, order, tables));

    private static CommonResponse Check(Call call, FinishStoreOrderRequest order, TableSet tables)
    {
        Refusal.Unless(order.Token.Length > 0 && order.AppOrderId.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(
            order.PackageName == Wire.PackageName
                && order.AppOrderId.Length <= MaxOrderIdLength
                && tables.IAP.Rows.Any(product => product.StoreSku == order.AppProductId),
            ErrorCode.ErrorParamValue
        );
        Refusal.Unless(Book(call, order), ErrorCode.ErrorPayStoreOrderCanceled);
        return new CommonResponse { ServerTime = (uint)call.Now };
    }

    /// <summary>Ties the token to this order unless another has it. The same order sent again passes.</summary>
    private static bool Book(Call call, FinishStoreOrderRequest order)
    {
        var tokenHash = SHA256.HashData(Encoding.UTF8.GetBytes(order.Token));
        call.Db.Execute(
            $"""
            INSERT INTO orders (token_hash, uid, order_id, sku, checked_at)
            VALUES ({tokenHash}, {call.Uid}, {order.AppOrderId}, {order.AppProductId}, {call.Now})
            ON CONFLICT DO NOTHING
            """
        );
        var booked = call.Db.Query(
            $"SELECT uid, order_id, sku FROM orders WHERE token_hash = {tokenHash}",
            row => (row.GetString(0), row.GetString(1), row.GetString(2))
        );
        return booked.Single() == (call.Uid, order.AppOrderId, order.AppProductId);
    }
}
