/*
 * Answers the ad interface without any network. Initialize reports back at once, Create hands out
 * an ad for the asked format, and showing that ad plays UIAdCard, whose result becomes ad events.
 * Events are raised inside the call to Load or Show, or when the card closes, so a listener must
 * subscribe to Happened before calling Load.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Platform.Ads;

namespace RacketRoad.Game.Platform.StandIn;

/// <summary>An advertisement network with one thing to show: the game's own countdown card, as a rewarded video.</summary>
public sealed class DesktopAds : IAdNetwork
{
    public event Action<bool> AppStateChanged
    {
        add => App.Instance.FocusChanged += value;
        remove => App.Instance.FocusChanged -= value;
    }

    public void Initialize(AdSettings settings, Action done) => done();

    public IAd Create(AdFormat format, string unitId) => new Ad(format);

    public void OpenInspector(Action<string?> done) => done("There is no inspector on a desktop.");

    private sealed class Ad(AdFormat format) : IAd
    {
        public event Action<AdEvent, string>? Happened;

        public bool IsLoaded { get; private set; }

        public void Load(string keyword)
        {
            // Only a rewarded ad ever fills; with another format the caller gets FailedToLoad
            // straight away.
            IsLoaded = format == AdFormat.Rewarded;
            if (IsLoaded)
                Raise(AdEvent.Loaded);
            else
                Raise(AdEvent.FailedToLoad, "No fill.");
        }

        public void Show()
        {
            IsLoaded = false;
            Raise(AdEvent.Opening);
            UIAdCard.Play(watched =>
            {
                // The reward comes before Closed. A card closed early raises Closed alone.
                if (watched)
                    Raise(AdEvent.EarnedReward, "1");
                Raise(AdEvent.Closed);
            });
        }

        public void Destroy() => IsLoaded = false;

        private void Raise(AdEvent what, string detail = "") => Happened?.Invoke(what, detail);
    }
}
