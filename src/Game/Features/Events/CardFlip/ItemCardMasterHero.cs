/*
 * Wraps a hero's card in a tappable box with a glow, for the strip on the hero screen. Create
 * builds it, OnInit fills in the hero, and SetStatus marks it as chosen or not. UICardMaster calls
 * SetStatus on all its cards at a page change, so that one stands out.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

/// <summary>One hero of the event on the strip: the chosen one stands full size in a blue glow.</summary>
public sealed class ItemCardMasterHero : Widget
{
    private const float ShrunkScale = 0.8f;

    private readonly ItemSoldier card = ItemSoldier.Create();
    private RectNode blueLight = null!;

    public Button Button { get; private set; } = null!;

    public static ItemCardMasterHero Create()
    {
        var item = new ItemCardMasterHero();
        // UICardMaster.Layout works out the strip's margin from this same width, the card plus 40,
        // so the two must change together.
        var node = Kit.Box(
                ItemSoldierBase.CardWidth + 40,
                ItemSoldierBase.CardHeight + 40,
                Kit.Glow(420, UiColors.Sky).As(out item.blueLight),
                item.card.Node
            )
            .Tappable(out var button, nameof(ItemCardMasterHero));
        item.Button = button;
        node.Add(item);
        return item;
    }

    public void OnInit(int heroId) => card.OnInit(SoldierData.Hero(heroId), isSoldier: false, isLongIcon: true);

    public void SetStatus(bool chosen)
    {
        Node.LocalScale = new Vector3(chosen ? 1 : ShrunkScale);
        blueLight.SetActive(chosen);
    }
}
