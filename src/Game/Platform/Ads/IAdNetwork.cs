namespace RacketRoad.Game.Platform.Ads;

/// <summary>The shapes in which an advertisement comes.</summary>
public enum AdFormat
{
    Rewarded,
    Banner,
    Interstitial,
    RewardedInterstitial,
    AppOpen,
}

/// <summary>A source of advertisements. It calls back, and raises its events, on the game's thread.</summary>
public interface IAdNetwork
{
    /// <summary>Raised with true when the game comes to the foreground and with false when it leaves.</summary>
    event Action<bool> AppStateChanged;

    void Initialize(AdSettings settings, Action done);

    IAd Create(AdFormat format, string unitId);

    /// <summary>Opens the network's own debugging view, and calls back with the error if it cannot.</summary>
    void OpenInspector(Action<string?> done);
}
