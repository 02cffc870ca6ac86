using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>A hand of unit cards: the first in the middle and on top, the others alternately to either side.</summary>
public sealed class CardFan : Widget
{
    public static RectNode Create(float width)
    {
        var box = Kit.Box(width, 0);
        box.Add(new CardFan());
        return box;
    }

    /// <summary>Deals the cards anew, the first the best.</summary>
    public void Show(IEnumerable<int> unitIds, float scale)
    {
        while (Node.ChildCount > 0)
            Node[0].Destroy();
        Node.With(unitIds.Select((id, rank) => Card(id, rank, scale)).Reverse());
    }

    private static RectNode Card(int id, int rank, float scale)
    {
        var distance = (rank + 1) / 2;
        var place = rank % 2 == 0 ? distance : -distance;
        var card = ItemSoldier.Create();
        card.OnInit(new SoldierData { SoldierId = id }, isSoldier: !CardResult.IsHeroId(id), isLongIcon: true);
        card.TxtName!.Node.SetActive(rank == 0);
        return card
            .Node.Scaled(scale * (1 - 0.08f * distance))
            .Turned(-6 * place)
            .Astride(Anchor.Center, place * scale * (176 - 6 * distance), -5 * distance * distance * scale);
    }
}
