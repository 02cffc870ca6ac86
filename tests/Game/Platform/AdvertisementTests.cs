/*
 * Tests rewarded videos from the request to the single outcome the caller hears. Watch asks for a
 * video and collects the outcome in `outcomes`. One test plays the desktop's UIAdCard against the
 * clock; the others put in a FlakyNetwork, whose CanLoad and CanShow decide at the moment of each
 * call whether loading or showing succeeds.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Platform.Ads;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Platform;

public sealed class AdvertisementTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    private readonly List<bool> outcomes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_video_watched_to_its_end_rewards_and_only_once()
    {
        Watch();
        // Closing early gives no outcome at all, not even false, and none follows when the video's
        // time has passed.
        game.Tap("UIAdCard/BtnClose");
        game.Wait(UIAdCard.Seconds + 1);
        Assert.Empty(outcomes);

        // The video must run on while game time stands still. One second before its end nothing is
        // heard; well after it there is exactly one true.
        Time.Scale = 0;
        Watch();
        game.Wait(UIAdCard.Seconds - 1);
        Assert.Empty(outcomes);
        game.Wait(UIAdCard.Seconds);
        Assert.Equal([true], outcomes);
        Assert.False(game.IsShowing<UIAdCard>());
    }

    [Fact]
    public void A_finished_view_hears_nothing_of_failed_reloads_and_videos_come_back_when_they_can()
    {
        var network = UseFlakyNetwork();
        network.CanLoad = false;
        Watch();
        Assert.Equal([true], outcomes);
        // One load came from the set-up with CanLoad still true. The other four follow the
        // finished view and fail, without adding a false to its outcome.
        Assert.Equal(1 + 4, network.Loads);

        network.CanLoad = true;
        // No video is ready yet, so this view hears false, but it also gets one loaded for the
        // next.
        Watch();
        game.ExpectText("No ad available now.");
        Watch();
        Assert.Equal([true, false, true], outcomes);
    }

    [Fact]
    public void A_video_that_fails_to_show_says_so()
    {
        UseFlakyNetwork().CanShow = false;
        Watch();
        Assert.Equal([false], outcomes);
    }

    private void Watch()
    {
        UIHelp.WatchVideo("VictoryUI", outcomes.Add);
        game.Step(2);
    }

    private FlakyNetwork UseFlakyNetwork()
    {
        var network = new FlakyNetwork();
        // The network has to be in place before the controller is asked to load, so that the ad
        // comes from it.
        PlatformServices.Instance.AdNetwork = network;
        RewardedAdController.Instance.RequestAndLoadRewardedAd();
        game.Step();
        return network;
    }

    private sealed class FlakyNetwork : IAdNetwork
    {
        /// <summary>
        /// Empty accessors: handlers are not kept, and the event is never raised.
        /// </summary>
        public event Action<bool> AppStateChanged
        {
            add { }
            remove { }
        }

        public bool CanLoad { get; set; } = true;

        public bool CanShow { get; set; } = true;

        public int Loads { get; private set; }

        public void Initialize(AdSettings settings, Action done) => done();

        public IAd Create(AdFormat format, string unitId) => new Ad(this);

        public void OpenInspector(Action<string?> done) => done(null);

        private sealed class Ad(FlakyNetwork network) : IAd
        {
            public event Action<AdEvent, string>? Happened;

            public bool IsLoaded { get; private set; }

            public void Load(string keyword)
            {
                // Counts attempts, failed ones included.
                network.Loads++;
                // Set before the event is raised, so a handler sees the new state.
                IsLoaded = network.CanLoad;
                Happened?.Invoke(IsLoaded ? AdEvent.Loaded : AdEvent.FailedToLoad, "");
            }

            public void Show()
            {
                // The reward comes before the closing, and everything is raised within this call.
                // IsLoaded is left as it is; only Destroy or a failed Load clears it.
                AdEvent[] events = network.CanShow
                    ? [AdEvent.Opening, AdEvent.EarnedReward, AdEvent.Closed]
                    : [AdEvent.FailedToShow];
                foreach (var what in events)
                    Happened?.Invoke(what, "");
            }

            public void Destroy() => IsLoaded = false;
        }
    }
}
