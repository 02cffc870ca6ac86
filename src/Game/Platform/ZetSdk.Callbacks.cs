/*
 * Routes each outcome from the native side to the callbacks stored in this class. OnCallBack logs
 * the code, lets the two ad handlers look at it, and then deals with payment, friends and sharing
 * or passes the text to the listener that ListenerOf picks. Rewarded-video callbacks run once and
 * are cleared, while the others here stay set and run again whenever their code returns.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Net.Records;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Platform.Bridge.SdkCode;

namespace RacketRoad.Game.Platform;

public sealed partial class ZetSdk
{
    /// <summary>Acts on an outcome. A code that means nothing to the game is only logged.</summary>
    public void OnCallBack(SdkCode code, string msg)
    {
        // A code that carries a secret, such as a receipt's token, is logged without its text.
        Log.Info($"sdkCallback = {(int)code} | {(code.CarriesSecret() ? "" : msg)}");
        if (Describe(code, msg) is { } description)
            Log.Info(description);

        // Both ad handlers see every code and ignore those that are not theirs. Ad codes then
        // reach the default branch below, where ListenerOf has nothing for them, so no callback
        // runs twice.
        HandleRewardedAd(code);
        HandleInterstitial(code);
        switch (code)
        {
            case PayResultSuccess:
                // A paid order does not go to payCallback directly: ProductManager gets the
                // receipt together with both callbacks, as with purchases from IAPManager.
                ProductManager.Instance.FinishStorePurchase(
                    JsonDataBase.Parse<ZetPayResultInfo>(msg),
                    payCallback,
                    payErrCallback
                );
                break;
            case SocialGetFriendListFailed:
                // The failure callback takes no text, so it cannot go through ListenerOf.
                socialFriendlistErrCallback?.Invoke();
                break;
            case SocialShareSuccess or SocialShareFailed or SocialShareCancel:
                // Three codes share one callback, which gets true for success and false for both
                // failure and cancellation.
                shareCallback?.Invoke(code == SocialShareSuccess);
                break;
            default:
                ListenerOf(code)?.Invoke(msg);
                break;
        }
    }

    /// <summary>
    /// Runs a stored callback at most once. It takes the field by reference, so clearing it here
    /// clears it in the class; a null field does nothing.
    /// </summary>
    private static void RunOnce(ref Action? callback)
    {
        // Cleared first, so that the callback may ask for another video.
        var kept = callback;
        callback = null;
        kept?.Invoke();
    }

    /// <summary>
    /// Gives the log line for a code, or null when there is none. It has no effect on which
    /// callback runs.
    /// </summary>
    private static string? Describe(SdkCode code, string msg) =>
        code switch
        {
            ActionRetInitSuccess => "Init成功",
            ActionRetInitFail => "Init失败",
            ActionRetLoginSuccess or CodeLoginSuccessWithoutService => "登录成功",
            ActionRetLoginFail => "登录失败",
            ActionRetLoginCancel => "登录取消",
            ActionRetLogoutSuccess => "Logout成功",
            ActionRetLogoutFail => "Logout失败",
            ActionRetPartnerLoginSuccess => "第三方登录成功",
            ActionRetPartnerLoginFail => "第三方登录失败",
            PayResultSuccess => "支付成功",
            PayResultFail => $"支付失败 | {msg}",
            PayResultCancel => "支付取消",
            PayResultInitFail => $"支付初始化失败 | {msg}",
            SocialShareSuccess => "分享成功",
            SocialShareFailed => "分享失败",
            SocialShareCancel => "分享取消",
            AdInterstitialRequestSuccess or AdRewardInterRequestSuccess => "请求插屏广告成功",
            AdInterstitialRequestFail or AdRewardInterRequestFail => "请求插屏广告失败",
            AdInterstitialClose or AdRewardInterClose => "插屏广告关闭",
            AdInterstitialDisplayed or AdRewardInterDisplayed => "插屏广告展示",
            AdInterstitialClicked or AdRewardInterClicked => "插屏广告点击",
            AdInterstitialReady or AdRewardInterReady => "插屏广告已准备完毕",
            AdInterstitialUnready or AdRewardInterUnready => "插屏广告未准备完毕",
            AdInterstitialGetReward or AdRewardInterGetReward => "插屏广告发放奖励",
            AdRewardRequestSuccess => "请求奖励视频广告成功",
            AdRewardRequestError => "请求奖励视频广告失败",
            AdRewardDisplayed => "奖励视频广告展示",
            AdRewardClosed => "奖励视频广告关闭",
            AdRewardClicked => "奖励视频广告点击",
            AdRewardGetReward => "奖励视频广告可发奖励",
            AdRewardReady => "奖励广告已准备完毕",
            AdRewardUnready => "奖励广告未准备完毕",
            AdRewardShowFailed => "奖励广告观看失败",
            _ => null,
        };

    /// <summary>The callback of a code that only passes its message on.</summary>
    private Action<string>? ListenerOf(SdkCode code) =>
        code switch
        {
            ActionRetLoginSuccess or CodeLoginSuccessWithoutService => loginCallback,
            ActionRetLoginFail => loginErrCallback,
            ActionRetLogoutSuccess => logoutCallback,
            ActionRetLogoutFail => logoutErrCallback,
            ActionRetPartnerLoginSuccess => partnerLoginCallback,
            ActionRetPartnerLoginFail => partnerLoginErrCallback,
            PayResultFail or PayResultInitFail => payErrCallback,
            PayResultCancel => payCancelCallback,
            SocialGetFriendListSuccess => socialFriendlistCallback,
            NotchGetScreenRect => notchScreenCallback,
            _ => null,
        };

    /// <summary>
    /// Moves a rewarded video through its callbacks. The reward has to arrive before
    /// AdRewardClosed, which drops rewardCallback: displayed, reward, closed pays out, while a
    /// reward after closed finds null.
    /// </summary>
    private void HandleRewardedAd(SdkCode code)
    {
        // These codes end the wait for a video, so the loading screen goes before any callback
        // runs. Clicked and ready leave it alone.
        if (code is AdRewardDisplayed or AdRewardClosed or AdRewardGetReward or AdRewardUnready or AdRewardShowFailed)
            UIPayLoading.CloseLoading();

        switch (code)
        {
            case AdRewardDisplayed:
                RunOnce(ref rewardDisplayCallback);
                break;
            case AdRewardClicked:
                RunOnce(ref rewardClickCallback);
                break;
            case AdRewardGetReward:
                RunOnce(ref rewardCallback);
                break;
            case AdRewardReady:
                RunOnce(ref rewardAdReadyCallback);
                break;
            case AdRewardUnready:
                RunOnce(ref errRewardCallback);
                break;
            // rewardAdReadyCallback is left in place, since the next video's ready code is still
            // to come.
            case AdRewardClosed:
                // The next video loads in the background, and its failure is no news to the view just ended.
                rewardCallback = errRewardCallback = rewardDisplayCallback = rewardClickCallback = null;
                break;
        }
    }

    /// <summary>
    /// Serves both interstitial kinds. Unlike the rewarded callbacks, these are not cleared after
    /// running, so one registration hears each later ad as well.
    /// </summary>
    private void HandleInterstitial(SdkCode code)
    {
        // A closed or missing ad leads to InitInterstitialAD, and that happens before the callback
        // below is picked and run.
        if (code is AdInterstitialClose or AdInterstitialUnready or AdRewardInterClose or AdRewardInterUnready)
            InitInterstitialAD();

        // The kinds differ on closing: AdInterstitialClose runs interstitialCallback, but
        // AdRewardInterClose runs nothing, as rewardInterCallback waits for the reward code.
        var callback = code switch
        {
            AdInterstitialClose or AdInterstitialGetReward => interstitialCallback,
            AdInterstitialReady => interstitialReadyCallback,
            AdInterstitialUnready => errInterstitialCallback,
            AdRewardInterReady => rewardInterReadyCallback,
            AdRewardInterUnready => errRewardInterCallback,
            AdRewardInterGetReward => rewardInterCallback,
            _ => null,
        };
        callback?.Invoke();
    }
}
