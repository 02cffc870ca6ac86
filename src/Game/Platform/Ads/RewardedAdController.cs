/*
 * Runs the life of the rewarded ad as a cycle. OnStart initializes the network and, once that is
 * done, loads the first ad; OnRewardedAd then loads another after each showing, and after a failed
 * load while retries remain. ShowRewardedAd plays the loaded ad or reports that none is ready.
 * Outcomes are queued in posted, which Update empties into ZetSdk.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Platform.Ads;

/// <summary>Keeps one rewarded video loaded, shows it on request, and reports what happens to <see cref="ZetSdk"/> as codes.</summary>
public sealed partial class RewardedAdController : MonoSingleton<RewardedAdController>
{
    private const int ReloadsAfterFailure = 3;

    private readonly Queue<SdkCode> posted = [];
    private IAd? rewardedAd;
    private int retryTimes = ReloadsAfterFailure;
    /// <summary>
    /// True only between the last failed retry and the next request, when no load is on its way.
    /// </summary>
    private bool hasGivenUp;

    /// <summary>Raised for every event of every format.</summary>
    public event Action<AdFormat, AdEvent>? AdHappened;

    private static IAdNetwork Network => PlatformServices.Instance.AdNetwork;

    private static AdSettings AdSettings => PlatformServices.Instance.AdSettings;

    public void ShowRewardedAd()
    {
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }

        Log.Info("Rewarded ad is not ready yet.");
        posted.Enqueue(SdkCode.AdRewardUnready);
        // While a load or a retry is still under way, asking again must not start a second one.
        // Only after giving up does a request open a new round with full retries.
        if (hasGivenUp)
        {
            retryTimes = ReloadsAfterFailure;
            RequestAndLoadRewardedAd();
        }
    }

    public void RequestAndLoadRewardedAd()
    {
        hasGivenUp = false;
        rewardedAd = Create(AdFormat.Rewarded, OnRewardedAd);
        rewardedAd.Load(AdSettings.Keyword);
    }

    protected override void OnStart()
    {
        Network.Initialize(
            AdSettings,
            () =>
            {
                Log.Info("Initialization complete.");
                RequestAndLoadRewardedAd();
            }
        );
        Network.AppStateChanged += OnAppStateChanged;
    }

    // Codes wait for the next update, so that no callback of the game runs inside the network's own code.
    protected override void Update()
    {
        // The count is taken once, so a code that a listener causes to be posted meanwhile waits
        // for the next update. A listener that answers AdRewardUnready by asking again therefore
        // cannot trap this loop.
        for (var waiting = posted.Count; waiting > 0; waiting--)
            ZetSdk.Instance.OnCallBack(posted.Dequeue(), "");
    }

    private IAd Create(AdFormat format, Action<AdEvent>? react = null)
    {
        Log.Info(AdLog.Requesting(format));
        // A format without an entry in UnitIds throws here.
        var ad = Network.Create(format, AdSettings.UnitIds[format]);
        ad.Happened += (what, detail) =>
        {
            Log.Info(AdLog.Describe(format, what, detail));
            // Subscribers hear of an event before the reaction drops the ad or requests the next.
            AdHappened?.Invoke(format, what);
            react?.Invoke(what);
        };
        return ad;
    }

    private void OnRewardedAd(AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Loaded:
                retryTimes = ReloadsAfterFailure;
                posted.Enqueue(SdkCode.AdRewardReady);
                break;
            case AdEvent.FailedToLoad:
                posted.Enqueue(SdkCode.AdRewardUnready);
                // With three retries, the counter goes 3, 2, 1, 0 and the fourth failure in a row
                // gives up. It is lowered before the reload, since a network that fails inside
                // Load comes straight back here and must find the new count.
                hasGivenUp = retryTimes == 0;
                if (!hasGivenUp)
                {
                    retryTimes--;
                    RequestAndLoadRewardedAd();
                }
                break;
            case AdEvent.Opening:
                posted.Enqueue(SdkCode.AdRewardDisplayed);
                break;
            case AdEvent.EarnedReward:
                posted.Enqueue(SdkCode.AdRewardGetReward);
                break;
            case AdEvent.Closed or AdEvent.FailedToShow:
                // A failed showing is posted as AdRewardUnready, the same code as for a missing
                // ad, not as AdRewardShowFailed.
                posted.Enqueue(what == AdEvent.Closed ? SdkCode.AdRewardClosed : SdkCode.AdRewardUnready);
                RequestAndLoadRewardedAd();
                break;
        }
    }
}
