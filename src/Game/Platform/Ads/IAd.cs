namespace RacketRoad.Game.Platform.Ads;

/// <summary>What can happen to an advertisement.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    Impression,
    Paid,
    EarnedReward,
    Closed,
}

/// <summary>One advertisement, good for one showing.</summary>
public interface IAd
{
    /// <summary>Comes with a detail where there is one: the error, the reward or the payment.</summary>
    event Action<AdEvent, string> Happened;

    bool IsLoaded { get; }

    void Load(string keyword);

    void Show();

    void Destroy();
}
