namespace RacketRoad.Game.Services;

/// <summary>The shop's subscription and what it gives: cheaper draws, faster boxes, a daily award.</summary>
public interface IVipSubscription
{
    bool IsSubscribed { get; }

    /// <summary>Whether today's award of the subscription waits to be claimed.</summary>
    bool HasDailyAward { get; }

    /// <summary>The price that a subscriber pays in place of <paramref name="price"/>.</summary>
    int DiscountPrice(int price);

    /// <summary>The share of a box's time to open that is left to wait: 1 for a player without the subscription.</summary>
    float BoxTimeFactor { get; }

    /// <summary>Opens the subscription's offer; <paramref name="afterClose"/> runs when the player leaves it.</summary>
    void ShowOffer(Action? afterClose = null);

    /// <summary>Starts the subscription of that product, granted without a purchase.</summary>
    void Grant(int productId);
}
