namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The executor's own payment methods, which take an order as a map.</summary>
public static class PaymentInterface
{
    public static void PayForProduct(IReadOnlyDictionary<string, string> order) =>
        PlatformSdk.Execute("payForProduct", order);

    public static void ThirdPay(IReadOnlyDictionary<string, string> order) => PlatformSdk.Execute("thirdPay", order);
}
