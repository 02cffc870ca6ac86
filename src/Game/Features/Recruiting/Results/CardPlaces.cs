using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>Where the cards of a result lie, measured from the centre of the screen, and how large they are.</summary>
public sealed class CardPlaces(float scale, float centreY, float gap, params int[] rows)
{
    public static readonly CardPlaces One = new(scale: 2.6f, centreY: 300, gap: 0, 1);
    public static readonly CardPlaces Three = new(scale: 1.5f, centreY: 271, gap: 32, 3);
    public static readonly CardPlaces Ten = new(scale: 1.16f, centreY: 170, gap: 24, 3, 4, 3);
    public static readonly CardPlaces Thirty = new(scale: 0.8f, centreY: 110, gap: 12, 6, 6, 6, 6, 6);

    /// <summary>Where cards are dealt from, below the screen.</summary>
    public static readonly Vector2 Deck = new(0, -1147);

    public float Scale => scale;

    /// <summary>Cards beyond the last place start again at the first.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var (row, column) = (0, index % rows.Sum());
            while (column >= rows[row])
                column -= rows[row++];
            return new Vector2(
                (column - (rows[row] - 1) / 2f) * (ItemSoldierBase.CardWidth * scale + gap),
                centreY - (row - (rows.Length - 1) / 2f) * (ItemSoldierBase.CardHeight * scale + gap)
            );
        }
    }

    /// <summary>Lays a card face down in the deck.</summary>
    public ItemSoldierTavern AddToDeck(RectNode table, CardResult card)
    {
        var item = ItemSoldierTavern.Create(card);
        table.With(item.Node.Scaled(scale).Astride(Anchor.Center, Deck.X, Deck.Y));
        return item;
    }

    public Tween Deal(ItemSoldierTavern card, int index) =>
        card.Node.TweenAnchoredMove(this[index], 0.5f).SetEase(Ease.OutCubic);
}
