using System.Globalization;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform;

/// <summary>What the game asks of the device. Whatever the native side leaves unanswered has a default.</summary>
public sealed class NativeSupport : Singleton<NativeSupport>
{
    public const string DeviceClassName = "com.quelm.tesselcall.platform.NativeSupport";
    public const string GameServicesClassName = "com.quelm.gameservices.GameServices";

    private const string OrganicSource = "Organic";
    private const string InstallIdKey = "Device_UniqueId";

    private readonly INativeSide? side = PlatformServices.Instance.NativeSide;

    public bool IsNetworkAvailable() => Device("isNetworkAvailable") != "false";

    /// <summary>The id under which the server knows this device. After the first sign-in it never changes.</summary>
    public string GetDeviceId() =>
        GameDataMgr.Instance.LoginData.PlayerInfo.LocalId is { Length: > 0 } saved
            ? saved
            : Device("getDeviceId") ?? InstallId();

    public string GetClientVersion() => Device("getClientVersionName") ?? "1.0.10";

    public string GetClientVersionCode() => Device("getClientVersion") ?? "100";

    public string GetInstallChannelId() => "0";

    public string GetUserMediaSource()
    {
        var source = Device("getUserMediaSource") ?? OrganicSource;
        Log.Info($"getUserMediaSource = {source}");
        return source;
    }

    /// <summary>"0" for a player who found the game alone, "1" for one brought by a paid source.</summary>
    public string GetUserSource()
    {
        var source = GetUserMediaSource() == OrganicSource ? "0" : "1";
        Log.Info($"getUserSource = {source}");
        return source;
    }

    public string GetLinkInviterId() => Device("getLinkInviterId") ?? "";

    public string GetPushToken() => Device("getPushToken") ?? "";

    public long GetElapsedRealtime() => long.Parse(Device("getElapsedRealtime") ?? "0", CultureInfo.InvariantCulture);

    /// <summary>Opens the game's store page.</summary>
    public void ToRate() => Device("gotoRate");

    public void ToEmail(string url, string title = "", string uid = "", string loginType = "") =>
        Device("toEmail", url, title, uid, loginType);

    /// <summary>
    /// A letter to the players' support where the device has a mail program; the address is said in any case, for a
    /// device that has none.
    /// </summary>
    public void WriteToUs()
    {
        var address = PlatformServices.Instance.SupportAddress;
        ToEmail(address);
        UIHelp.Toast(Texts.UISetting.WriteToUs, address);
    }

    public void Vibrate(string milliseconds)
    {
        if (GameDataMgr.Instance.PlayerData.IsVibrateOn)
            Device("vibrate", milliseconds);
    }

    /// <summary>The answer comes later, as <see cref="SdkCode.NotchGetScreenRect"/>.</summary>
    public void GetNotchScreen(string objectName, string methodName) =>
        Device("getNotchScreen", objectName, methodName);

    public void ShareInviteLink(string userId) => Device("shareInviteLink", userId);

    public void CopyTextToClipboard(string text) => Device("copyTextToClipboard", text);

    public void ShareWithSys(string text) => Device("shareWithSys", text);

    public void OnEvent(string eventName, string ext) => Device("onEvent", eventName, ext);

    public void OnEventDevice() => Device("onEventDevice");

    public void GotoSocialHomePage() => Device("gotoSocialHomePage");

    public void GpSignInSilently() => GameServices("signInSilently");

    public void GpSignIn() => GameServices("signIn");

    public void GpSignOut() => GameServices("signOut");

    public bool GpIsLogin() => GameServices("isLogin") == "true";

    public void UpLoadCloudData(string data) => GameServices("writeData", data);

    public void LoadCloudData() => GameServices("loadData");

    public void ShowAchievements() => GameServices("showAchievements");

    public void IncrementAchievement(string achievementId) => GameServices("incrementAchievement", achievementId);

    public void UnlockAchievement(string achievementId) => GameServices("unlockAchievement", achievementId);

    /// <summary>Made up once per installation; not from the game's random source, whose seed two players may share.</summary>
    private static string InstallId()
    {
        if (!Settings.HasKey(InstallIdKey))
            Settings.SetString(InstallIdKey, Guid.NewGuid().ToString("N"));
        return Settings.GetString(InstallIdKey);
    }

    private string? Device(string methodName, params ReadOnlySpan<object> args) =>
        side?.Invoke(DeviceClassName, methodName, args) is { Length: > 0 } answer ? answer : null;

    private string? GameServices(string methodName, params ReadOnlySpan<object> args) =>
        side?.Invoke(GameServicesClassName, methodName, args);
}
