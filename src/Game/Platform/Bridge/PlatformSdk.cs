/*
 * Carries calls to the executor and its coded answers back. Execute, which PaymentInterface and
 * UserInterface also use, sends a method name and its arguments through VantorExtension under
 * PlatformClassName. Init registers this object there, and from then on OnCallback passes the code
 * and text of the executor's messages to Listener.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The line to the executor, the native class behind every SDK function: calls out, codes back.</summary>
public sealed class PlatformSdk : Singleton<PlatformSdk>, IVantorCallback
{
    public const string PlatformClassName = "com.quelm.tesselcall.platform.PlatformExecutor";

    public IPlatformSdkListener? Listener { get; set; }

    public static string GetPlatformId() => Execute("getPlatformId");

    public static string GetPlatformName() => Execute("getPlatformName");

    public static string GetPlatformVersion() => Execute("getPlatformVersion");

    public void Init() => VantorExtension.Instance.AddCallback(this);

    public void OnCallback(IReadOnlyDictionary<string, string> message)
    {
        // A message that names another class is skipped silently; one that names none goes on to
        // the error below.
        if (message.TryGetValue(CallbackMessage.ClassKey, out var sender) && sender != PlatformClassName)
            return;
        if (
            sender is not null
            && CallbackMessage.CodeOf(message) is { } code
            && message.TryGetValue(CallbackMessage.TextKey, out var text)
        )
            Listener?.OnCallBack(code, text);
        else
            Log.Error("A callback message lacks its class, its numeric code or its text.");
    }

    internal static string Execute(string methodName, params ReadOnlySpan<object> args) =>
        VantorExtension.Instance.Invoke(PlatformClassName, methodName, args);
}
