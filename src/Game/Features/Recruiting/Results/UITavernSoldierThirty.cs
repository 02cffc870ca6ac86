/*
 * Supplies the shared batch panel with what is particular to thirty cards: their places and pace,
 * the cash offer, and the kind of fly-away.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <inheritdoc/>
public sealed record UITavernSoldierThirtyData : BatchResultData, IOpenData<UITavernSoldierThirty>;

/// <summary>The result of the cash thirty-draw.</summary>
public sealed class UITavernSoldierThirty : BatchResultPanel<UITavernSoldierThirtyData>
{
    protected override CardPlaces Places => CardPlaces.Thirty;
    protected override UITavernGetCardTipsType FlyAway => UITavernGetCardTipsType.Gold;
    protected override (float, float, float) Pace => (0.06f, 0.63f, 0.3f);

    protected override void OfferAgain(DrawAgainBar bar) => bar.OfferForCash(Data.Price);

    /// <summary>
    /// Each card pops out face up instead of flipping, with the sound started here because
    /// PlayOtherAction plays none.
    /// </summary>
    protected override void ShowCard(ItemSoldierTavern card)
    {
        AudioMgr.Instance.PlaySound(Sounds.ThreeCardNormal);
        card.PlayOtherAction();
    }
}
