/*
 * Presents a finished gem ten-draw on the shared batch result panel; the overrides supply its
 * places, pace, honour label and next offer. DrawCounter grants the cards before it opens the
 * panel, so nothing here adds to the collection. After the cards, OnAllShown queues the heroes and
 * ShowHero opens their panels in turn.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <inheritdoc/>
public sealed record UITavernTenItemsData : BatchResultData, IOpenData<UITavernTenItems>
{
    /// <summary>The honour that each card paid.</summary>
    public int Honor { get; init; }
}

/// <summary>The result of the gem ten-draw. Once its cards are turned, each of its heroes takes the stage.</summary>
public sealed class UITavernTenItems : BatchResultPanel<UITavernTenItemsData>
{
    private Label ItemNum = null!;

    protected override CardPlaces Places => CardPlaces.Ten;
    protected override UITavernGetCardTipsType FlyAway => UITavernGetCardTipsType.DiamondTen;
    protected override (float, float, float) Pace => (0.1f, 0.5f, 0.5f);

    /// <summary>
    /// Extras creates ItemNum, so it has to run first. Honor is per card: 5 in a batch of ten shows
    /// x50.
    /// </summary>
    protected override void OnOpen() => ItemNum.Text = $"x{Data.Honor * TavernData.GemBatch}";

    protected override void OfferAgain(DrawAgainBar bar)
    {
        var hub = GameDataMgr.Instance;
        bar.Price.Show(hub.TavernData.GetDrawTypeByOneOrTen(isOne: false), Data.Price, TavernData.GemBatch);
        bar.Offer(hub.ItemListData.GetGemNum() >= Data.Price);
    }

    protected override void ShowCard(ItemSoldierTavern card) => card.PlayAction();

    /// <summary>
    /// Copies share one panel: heroes 7, 7 and 9 become 7 with Num 2 and 9 with Num 1, in order of
    /// first appearance.
    /// </summary>
    protected override void OnAllShown() =>
        ShowHero(
            new(
                Data.Cards.Where(card => card.IsHero)
                    .GroupBy(card => card.SoldierId, (_, copies) => copies.First() with { Num = copies.Count() })
            )
        );

    protected override IEnumerable<RectNode> Extras() => [RevealStage.Honor(out ItemNum)];

    /// <summary>
    /// Each panel's Call continues with the same queue, and an empty queue ends the chain.
    /// </summary>
    private static void ShowHero(Queue<CardResult> heroes)
    {
        if (heroes.TryDequeue(out var hero))
            Panels.OpenPanel(new UITavernHeroData { Result = hero, Call = () => ShowHero(heroes) });
    }
}
