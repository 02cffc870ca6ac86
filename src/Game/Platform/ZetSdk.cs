/*
 * Carries the game's requests to the native platform layer and holds the callbacks that wait for
 * their outcomes. A request method first stores its callbacks in fields, then makes the call,
 * usually a named bridge function with string arguments; rewarded videos go through
 * `RewardedAdController` instead. The callbacks themselves never cross the bridge, so outcomes
 * come back through the listener role that `Init` registers. Each kind of request has its own
 * fields, so a login and a payment can be pending together, while a second payment takes over the
 * first one's callbacks.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform.Ads;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.Purchases;
using RacketRoad.Game.Shell;
using static RacketRoad.Game.Platform.Bridge.UserInterface;

namespace RacketRoad.Game.Platform;

/// <summary>
/// The game's one door to payments, advertisements, analytics and social functions. Each request
/// keeps its callbacks until the next of its kind replaces them; outcomes arrive as codes.
/// </summary>
public sealed partial class ZetSdk : Singleton<ZetSdk>, IPlatformSdkListener
{
    public const string PayFunction = "store_pay";

    /// <summary>
    /// A tick is 100 nanoseconds, so this division gives one id per 0.1 ms: tick counts 5,000,000
    /// and 5,000,999 both give 5000, and 5,001,000 gives 5001.
    /// </summary>
    private const long TicksPerOrderId = 1000;
    private const string RequestInterstitialFunction = "virurava_request_interstitial_ad";

    /// <summary>
    /// Both halves of a pair are replaced together, so a new request never leaves the previous
    /// one's error callback behind, even when it passes null.
    /// </summary>
    private Action<string>? loginCallback,
        loginErrCallback;
    private Action<string>? logoutCallback,
        logoutErrCallback;
    private Action<string>? partnerLoginCallback,
        partnerLoginErrCallback;
    private Action<string>? payCallback,
        payErrCallback,
        payCancelCallback;
    /// <summary>
    /// The ready callback is set by `IsRewardAdReady` alone, so asking about readiness leaves the
    /// callbacks of a video on show untouched.
    /// </summary>
    private Action? rewardCallback,
        errRewardCallback,
        rewardDisplayCallback,
        rewardClickCallback,
        rewardAdReadyCallback;
    private Action? interstitialCallback,
        errInterstitialCallback,
        interstitialReadyCallback;
    private Action? rewardInterCallback,
        errRewardInterCallback,
        rewardInterReadyCallback;
    private Action<bool>? shareCallback;
    private Action<string>? socialFriendlistCallback;
    private Action? socialFriendlistErrCallback;
    private Action<string>? notchScreenCallback;
    private bool isInited;

    /// <summary>
    /// Looked up on each use, so a request reads the settings as they are at that moment.
    /// </summary>
    private static AdSettings AdSettings => PlatformServices.Instance.AdSettings;

    /// <summary>Starts listening to the native side and loads the first advertisement. Only the first call counts.</summary>
    public void Init()
    {
        if (isInited)
            return;
        // Set before the steps below, so a call to `Init` made from within them returns at once.
        isInited = true;
        // The listener is in place before the native side starts, so an outcome reported during
        // its start has a receiver.
        PlatformSdk.Instance.Listener = this;
        PlatformSdk.Instance.Init();
        // Only the access to `Instance` matters here; the value is not needed.
        _ = RewardedAdController.Instance;
    }

    public void Login(Action<string>? listener, Action<string>? errListener)
    {
        (loginCallback, loginErrCallback) = (listener, errListener);
        // The class name is required: a bare `Login` would find this class's own method, which
        // hides the statically imported one.
        UserInterface.Login();
    }

    public void Logout(Action<string>? listener, Action<string>? errListener)
    {
        (logoutCallback, logoutErrCallback) = (listener, errListener);
        CallFunction("social_logout");
    }

    public void PartnerLogin(Action<string>? listener, Action<string>? errListener)
    {
        (partnerLoginCallback, partnerLoginErrCallback) = (listener, errListener);
        CallFunction("partner_login");
    }

    /// <summary>Orders a product from the store.</summary>
    /// <param name="listener">Gets the product id once the order has been checked and granted.</param>
    /// <exception cref="KeyNotFoundException">There is no such product.</exception>
    public void Pay(
        int productId,
        string price,
        string productName,
        Action<string>? listener,
        Action<string>? errListener,
        Action<string>? cancelListener,
        string? orderId = null
    )
    {
        (payCallback, payErrCallback, payCancelCallback) = (listener, errListener, cancelListener);
        // The product lookup can throw here, after the callbacks were replaced but before anything
        // is sent to the store. Only a null `orderId` gets a generated id; an empty one is kept as
        // given.
        var order = new StoreOrder
        {
            OrderId = orderId ?? $"ORDKPX{Time.UtcNow.ToLocalTime().Ticks / TicksPerOrderId}",
            ProductId = EntityData_IAPCfgMgr.Instance[productId].StoreSku,
            ProductName = productName,
            ProductPrice = price,
            Ext = ServerUtil.GetCommon().Uid,
            NotifyUrl = ServerUtil.Host + "/user/payment",
        };
        CallFunction(PayFunction, order.ToString());
    }

    /// <summary>
    /// Shares the payment callbacks with `Pay`, so it replaces those of a pending purchase and
    /// clears the cancel callback. The fixed order id takes the place of a generated one.
    /// </summary>
    public void Restore(
        int productId,
        string price,
        string productName,
        Action<string>? listener,
        Action<string>? errListener
    ) => Pay(productId, price, productName, listener, errListener, cancelListener: null, orderId: "restore");

    /// <summary>Shows a rewarded video. Each callback runs at most once, and none after the video has closed.</summary>
    public void ShowReward(
        Action? callback,
        Action? errCallback,
        Action? displayCallback = null,
        Action? clickCallback = null
    )
    {
        (rewardCallback, errRewardCallback) = (callback, errCallback);
        (rewardDisplayCallback, rewardClickCallback) = (displayCallback, clickCallback);
        // All four callbacks are stored by now, so an outcome raised inside this call finds them;
        // optional ones left out have cleared those of the previous video.
        RewardedAdController.Instance.ShowRewardedAd();
    }

    /// <summary>
    /// The callback takes no argument, so it can only signal readiness and cannot carry a "not
    /// ready" answer.
    /// </summary>
    public void IsRewardAdReady(Action? callback)
    {
        rewardAdReadyCallback = callback;
        CallFunction("virurava_is_reward_ad_ready");
    }

    public void InitRewardvideoAD() =>
        CallFunction("virurava_request_reward_ad", AdSettings.UnitIds[AdFormat.Rewarded]);

    public void InitInterstitialAD() =>
        CallFunction(RequestInterstitialFunction, AdSettings.UnitIds[AdFormat.Interstitial]);

    public void InitBannerAD() => CallFunction(RequestInterstitialFunction, AdSettings.UnitIds[AdFormat.Banner]);

    public void ShowBanner() => CallFunction("virurava_show_banner_ad");

    public void ShowInterstitial(Action? callback, Action? errCallback)
    {
        (interstitialCallback, errInterstitialCallback) = (callback, errCallback);
        CallFunction("virurava_show_interstitial_ad");
    }

    public void IsInterstitialReady(Action? callback)
    {
        interstitialReadyCallback = callback;
        CallFunction("virurava_is_interstitial_ad_ready");
    }

    /// <summary>
    /// Keeps its callbacks apart from those of `ShowReward` and `ShowInterstitial`, so showing one
    /// kind does not replace another's.
    /// </summary>
    public void ShowReardInter(Action? callback, Action? errCallback)
    {
        (rewardInterCallback, errRewardInterCallback) = (callback, errCallback);
        CallFunction("virurava_show_rewardinter_ad");
    }

    public void IsRewardInterReady(Action? callback)
    {
        rewardInterReadyCallback = callback;
        CallFunction("virurava_is_rewardinter_ad_ready");
    }

    public void ShareToSocial(string url, string text, Action<bool>? callback)
    {
        shareCallback = callback;
        CallFunction("social_share", "4", url, text);
    }

    public void GetSocialFriendList(Action<string>? callback, Action? errCallback)
    {
        (socialFriendlistCallback, socialFriendlistErrCallback) = (callback, errCallback);
        CallFunction("social_get_friendlist");
    }

    /// <summary>The listener gets the notch as JSON, or is never called on a screen that has none.</summary>
    public void GetNotchScreenRect(Action<string>? listener, string objectName, string methodName)
    {
        notchScreenCallback = listener;
        // Only the two names are handed over; the listener stays in its field, which is why it is
        // stored first.
        NativeSupport.Instance.GetNotchScreen(objectName, methodName);
    }
}
