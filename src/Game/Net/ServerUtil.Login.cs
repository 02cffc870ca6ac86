/*
 * Signs this device in and spreads the reply through the game. Login posts the request and
 * returns; the reply arrives on a later frame and goes to FinishLogin or FailLogin. FinishLogin
 * stores the account and clock before it runs the caller's callback and the follow-ups registered
 * in SignInFollowUps, among which it asks for the red dot counts. Those counts return through
 * ShowRedDots to the handler registered for their kind.
 */
using System.Globalization;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Net;

public static partial class ServerUtil
{
    private const int SecondsBetweenRedDots = 60;

    /// <summary>Signs in as this device, then fetches what the home screen needs from the server.</summary>
    /// <param name="onCompleted">Called only on success.</param>
    public static void Login(LoginType type, Action<CommonResponse>? onCompleted = null)
    {
        NetworkManager.Instance.Post(
            Routes.Login,
            SignInOfThisDevice(),
            reply =>
            {
                // A refused code has been shown to the player by the check itself; a success
                // without a player fails too, but with no message.
                if (CheckErrorCode(reply.ErrorCode) && reply.CommonUpdate?.Player is not null)
                    FinishLogin(type, reply, onCompleted);
                else
                    FailLogin();
            }
        );
        ZetSdk.LogEventWithTime("startlogin", ("pos", (int)type));
    }

    /// <summary>Asks for the counts behind the red dots, at most once a minute.</summary>
    public static void GetRedDot()
    {
        var now = TimeTool.GetTimeStamp();
        if (now - Current.LastGetRedDotTime < SecondsBetweenRedDots)
            return;
        // Stamped before the reply, so a failed request also uses up the wait: after a stamp of
        // 1000, a call at 1059 returns and one at 1060 sends.
        Current.LastGetRedDotTime = now;
        NetworkManager.Instance.Post(Routes.GetReddot, GetCommon(), ShowRedDots);
    }

    /// <summary>
    /// Also builds the silent sign-in of RenewSession. An install channel id that is not a whole
    /// number makes the parse throw, and nothing is sent.
    /// </summary>
    private static LoginRequest SignInOfThisDevice()
    {
        var device = NativeSupport.Instance;
        return new LoginRequest
        {
            CommonRequest = GetCommon(),
            LocalId = device.GetDeviceId(),
            DownloadType = (DownloadType)int.Parse(device.GetInstallChannelId(), CultureInfo.InvariantCulture),
        };
    }

    private static void FinishLogin(LoginType type, CommonResponse reply, Action<CommonResponse>? onCompleted)
    {
        GameDataMgr.IsLogined = true;
        ListenerType.OnLoginToHomeScene.Fire();
        GameDataMgr.Instance.LoginData.SetLoginData(reply.CommonUpdate);
        TimeTool.UpdateLocalTime(reply.ServerTime);
        onCompleted?.Invoke(reply);

        ZetSdk.LogEventWithTime("finishlogin");
        if (GameDataMgr.IsFirstPlayer)
            ZetSdk.LogEventWithTime("first_login");

        var followUps = SignInFollowUps.Instance;
        followUps.Requests.ForEach(request => request(type));
        GetRedDot();
        followUps.Settlements.ForEach(settle => settle());
    }

    private static void FailLogin()
    {
        ListenerType.OnLoginFailed.Fire();
        ZetSdk.LogEventWithTime("errorlogin");
    }

    private static void ShowRedDots(RedDotResponse reply)
    {
        // Kinds and counts are paired by position, and Zip would silently cut the longer list, so
        // unequal lengths drop the whole reply.
        if (!CheckErrorCode(reply.ErrorCode) || reply.Type.Count != reply.Num.Count)
            return;
        foreach (var (kind, count) in reply.Type.Zip(reply.Num))
            SignInFollowUps.Instance.RedDots.GetValueOrDefault(kind)?.Invoke(count);
    }
}
