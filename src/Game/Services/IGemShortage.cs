namespace RacketRoad.Game.Services;

/// <summary>The offer of gems to a player who lacks them for something.</summary>
public interface IGemShortage
{
    /// <summary>Tells the player how many gems are missing and sells a pack that covers them.</summary>
    void OfferGems(long lack, bool showDailyGem);
}
