namespace RacketRoad.Game.Services;

/// <summary>What a feature does when the player is short of gems for a price: offer the gem packs.</summary>
public interface IGemShortfall
{
    /// <param name="lack">The price less the gems held.</param>
    void OfferGems(long lack);
}
