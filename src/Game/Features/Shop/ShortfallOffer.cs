using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

/// <summary>
/// What the screens outside the shop do when the player is short of gems or cash: offer the shop's packs.
/// </summary>
public static class ShortfallOffer
{
    /// <param name="lack">The price less the amount held.</param>
    /// <param name="leftForShop">Runs when the player follows the offer to the shop.</param>
    public static void Show(long lack, ShopSection section, Action? leftForShop) =>
        UILoadManager.Instance.OpenPanel(
            new UIBuyDiamondTipsData
            {
                Type = section,
                LackNum = lack,
                CloseListener = leftForShop,
            }
        );
}
