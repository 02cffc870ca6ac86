/*
 * Wraps the executor's account methods, and its calls by function name, as typed methods over
 * PlatformSdk.Execute.
 */
namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The executor's account methods, and the door to its table of named functions.</summary>
public static class UserInterface
{
    public const string CallFunctionMethod = "callFunction";

    public static void Login() => PlatformSdk.Execute("login");

    public static void ThirdLogin() => PlatformSdk.Execute("thirdLogin");

    /// <summary>
    /// Only the exact text "true" counts, so an empty answer means no.
    /// </summary>
    public static bool IsLogined() => PlatformSdk.Execute("isLogined") == "true";

    public static string GetUserId() => PlatformSdk.Execute("getUserId");

    public static bool IsSupportFunction(string functionName) =>
        PlatformSdk.Execute("isSupportFunction", functionName) == "true";

    /// <summary>
    /// The function's name travels as the first argument, ahead of its own.
    /// </summary>
    public static void CallFunction(string functionName, params ReadOnlySpan<string> args) =>
        PlatformSdk.Execute(CallFunctionMethod, [functionName, .. args]);
}
