/*
 * Holds at most one ad for each format other than the rewarded one, in otherAds. Request replaces
 * the entry and starts loading it, Show plays it only once it is loaded, and Drop removes and
 * destroys it. The ads are made by Create, which logs each event before it runs the reaction given
 * here. App-open ads also have an expiry time and a showing flag, and are tried whenever the game
 * comes to the foreground.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Platform.Ads;

// The formats that the game does not offer. They log what happens to them and post no codes.
public sealed partial class RewardedAdController
{
    private static readonly TimeSpan AppOpenTimeout = TimeSpan.FromHours(4);

    private readonly Dictionary<AdFormat, IAd> otherAds = [];
    private DateTimeOffset appOpenExpireTime;
    private bool isShowingAppOpenAd;

    public bool IsAppOpenAdAvailable =>
        !isShowingAppOpenAd
        && otherAds.GetValueOrDefault(AdFormat.AppOpen) is { IsLoaded: true }
        && Time.UtcNow < appOpenExpireTime;

    /// <summary>A banner shows itself as soon as it has loaded.</summary>
    public void RequestBannerAd() => Request(AdFormat.Banner);

    public void DestroyBannerAd() => Drop(AdFormat.Banner);

    public void RequestAndLoadInterstitialAd() => Request(AdFormat.Interstitial);

    public void ShowInterstitialAd() => Show(AdFormat.Interstitial);

    public void DestroyInterstitialAd() => Drop(AdFormat.Interstitial);

    public void RequestAndLoadRewardedInterstitialAd() =>
        Request(
            AdFormat.RewardedInterstitial,
            what =>
            {
                // FailedToLoad drops nothing: the entry stays until the next request or destroy.
                if (what is AdEvent.Closed or AdEvent.FailedToShow)
                    Drop(AdFormat.RewardedInterstitial);
            }
        );

    public void ShowRewardedInterstitialAd() => Show(AdFormat.RewardedInterstitial);

    public void RequestAndLoadAppOpenAd() => Request(AdFormat.AppOpen, OnAppOpenAd);

    public void ShowAppOpenAd()
    {
        if (!IsAppOpenAdAvailable)
            return;
        // Set before Show, so that a Closed or FailedToShow raised inside that call can clear it.
        // Set afterwards, it would stay true and block later app-open ads.
        isShowingAppOpenAd = true;
        Show(AdFormat.AppOpen);
    }

    public void OpenAdInspector()
    {
        Log.Info("Open ad Inspector.");
        Network.OpenInspector(error =>
            Log.Info(
                error is null ? "Ad Inspector opened successfully." : $"ad Inspector failed to open with error: {error}"
            )
        );
    }

    private void OnAppStateChanged(bool isForeground)
    {
        Log.Info($"App State is {(isForeground ? "Foreground" : "Background")}");
        if (isForeground)
            ShowAppOpenAd();
    }

    private void OnAppOpenAd(AdEvent what)
    {
        // The time runs from loading, not from the request: an ad loaded at 10:00 can be shown
        // until just before 14:00.
        if (what == AdEvent.Loaded)
            appOpenExpireTime = Time.UtcNow + AppOpenTimeout;
        if (what is AdEvent.Closed or AdEvent.FailedToShow)
        {
            isShowingAppOpenAd = false;
            Drop(AdFormat.AppOpen);
        }
    }

    private void Request(AdFormat format, Action<AdEvent>? react = null)
    {
        // The old ad must go first: overwriting its entry would lose the reference that Drop needs
        // to destroy it.
        Drop(format);
        otherAds[format] = Create(format, react);
        otherAds[format].Load(AdSettings.Keyword);
    }

    private void Show(AdFormat format)
    {
        if (otherAds.GetValueOrDefault(format) is { IsLoaded: true } ad)
            ad.Show();
        else
            Log.Info($"{AdLog.NameOf(format)} ad is not ready yet.");
    }

    private void Drop(AdFormat format)
    {
        // The entry is gone before Destroy runs, so an event raised in there that leads back to
        // Drop finds nothing and ends. A format without an ad is no error.
        if (otherAds.Remove(format, out var ad))
            ad.Destroy();
    }
}
