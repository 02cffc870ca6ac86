using RacketRoad.Game.Services;

namespace RacketRoad.Game.Features.Shop;

/// <summary>Offers the gem packs to a player who is short of gems.</summary>
internal sealed class GemPacksOffer : IGemShortfall
{
    public void Offer(long lack, Action? leftForShop) => ShortfallOffer.Show(lack, ShopSection.GemPacks, leftForShop);
}
