using RacketRoad.Engine.Core;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform;

/// <summary>The bridge: calls go out to the native side by name, and its messages come back to the listeners.</summary>
public sealed class VantorExtension : Singleton<VantorExtension>
{
    private readonly INativeSide? proxy = PlatformServices.Instance.NativeSide;
    private readonly List<IVantorCallback> callbacks = [];
    private readonly Queue<Dictionary<string, string>> callbackMsgCache = [];
    private readonly IAPManager iapManager = new();

    public VantorExtension() => proxy?.Bind(CCCallback);

    /// <summary>The native side's answer; empty when there is no native side.</summary>
    public string Invoke(string className, string methodName, params ReadOnlySpan<object> args) =>
        proxy?.Invoke(className, methodName, args) ?? "";

    /// <summary>Adds a listener. The first one also hears what arrived while there was none.</summary>
    public void AddCallback(IVantorCallback callback)
    {
        callbacks.Add(callback);
        DeliverWaiting();
    }

    public void RemoveCallback(IVantorCallback callback)
    {
        Log.Info("VantorExtension removeCallback Called");
        callbacks.Remove(callback);
    }

    /// <summary>Receives one message of the native side. A malformed one is dropped.</summary>
    public void CCCallback(string? msg)
    {
        Dictionary<string, string> message;
        try
        {
            message = CallbackMessage.StringToDictionary(msg);
        }
        catch (FormatException failure)
        {
            Log.Error(failure.Message);
            return;
        }

        Log.Info($"------CCCallback------\n{WithoutSecrets(message)}");
        callbackMsgCache.Enqueue(message);
        DeliverWaiting();
    }

    /// <summary>Registers the products with the store, which then reports subscriptions and unfinished purchases.</summary>
    public void InitPayment() => iapManager.Init();

    /// <summary>Buys through the billing facility directly; the game's panels buy through <see cref="ZetSdk.Pay"/>.</summary>
    public void Pay(int productId, Action<string>? payCallback, Action<string>? errCallback) =>
        iapManager.OnPurchaseClicked(productId, payCallback, errCallback);

    private static string WithoutSecrets(Dictionary<string, string> message)
    {
        Dictionary<string, string> shown = new(message);
        if (CallbackMessage.CodeOf(message)?.CarriesSecret() ?? true)
            shown.Remove(CallbackMessage.TextKey);
        return CallbackMessage.DictionaryToString(shown);
    }

    private void DeliverWaiting()
    {
        while (callbacks.Count > 0 && callbackMsgCache.TryDequeue(out var message))
        {
            foreach (var callback in callbacks.ToArray())
                callback.OnCallback(message);
        }
    }
}
