namespace RacketRoad.Game.Services;

/// <summary>The shop's answer to a price that the player's gems do not cover: the packs that make up the difference.</summary>
public interface IGemShortfall
{
    /// <param name="lack">The price less the gems held.</param>
    /// <param name="leftForShop">Runs when the player follows the offer to the shop.</param>
    void Offer(long lack, Action? leftForShop);
}
