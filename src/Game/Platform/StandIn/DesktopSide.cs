/*
 * Dispatches calls from the game by class and method name. Orders and analytics come wrapped in
 * one general function call, which CallFunction takes apart by the shape of its arguments. Results
 * of an order travel back later as a coded text message through the delegate given to Bind, not as
 * the return value of Invoke.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Net.Records;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.Purchases;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>
/// The native side on a desktop. It takes orders through <see cref="DesktopStore"/>, keeps analytics in a local
/// file and hands a letter to the host's mail program; to everything else it has no answer, which leaves the game
/// with its defaults.
/// </summary>
public sealed class DesktopSide : INativeSide
{
    private Action<string>? receive;

    public void Bind(Action<string> receive) => this.receive = receive;

    public string Invoke(string className, string methodName, params ReadOnlySpan<object> args)
    {
        if (className == PlatformSdk.PlatformClassName && methodName == UserInterface.CallFunctionMethod)
            CallFunction(args);
        else if (className == NativeSupport.DeviceClassName && methodName == "copyTextToClipboard")
            App.Instance.Clipboard = (string)args[0];
        else if (className == NativeSupport.DeviceClassName && methodName == "toEmail" && args is [string to, ..])
            App.Instance.OpenUrl("mailto:" + to);
        // Handled and unknown calls alike return an empty text.
        return "";
    }

    private void CallFunction(ReadOnlySpan<object> call)
    {
        // A call matches only if its name, argument count and argument types all fit; anything
        // else falls through without effect.
        switch (call)
        {
            case [ZetSdk.AnalyticsFunction, string eventName, string values]:
                AnalyticsFile.Instance.Append(eventName, values);
                break;
            case [ZetSdk.PayFunction, string json]:
                // The order's ProductId is a SKU, as Sell expects; a SKU without a product row
                // makes Sell throw.
                var order = JsonDataBase.Parse<StoreOrder>(json);
                DesktopStore.Instance.Sell(
                    order.ProductId,
                    order.OrderId,
                    paid: receipt => Answer(SdkCode.PayResultSuccess, receipt.ToString()),
                    cancelled: () => Answer(SdkCode.PayResultCancel, DesktopStore.Cancelled)
                );
                break;
        }
    }

    /// <summary>
    /// Packs an outcome as the class, code and text of one message. The "D" format writes the code
    /// as a decimal number, not as its name. Before Bind, the answer is dropped.
    /// </summary>
    private void Answer(SdkCode code, string text) =>
        receive?.Invoke(
            CallbackMessage.DictionaryToString(
                new OrderedDictionary<string, string>
                {
                    [CallbackMessage.ClassKey] = PlatformSdk.PlatformClassName,
                    [CallbackMessage.CodeKey] = code.ToString("D"),
                    [CallbackMessage.TextKey] = text,
                }
            )
        );
}
