/*
 * Stacks a gem slot above a cash slot, lays both slots' tips over the column, and fills the two as
 * the widget starts.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The shop's section that sells the tavern's two pools. It shares all its counters with the tavern.</summary>
public sealed class STreasure(ItemDrawSlot gemSlot, ItemDrawSlot cashSlot) : Widget
{
    public static STreasure Create()
    {
        var (gems, cash) = (Slot(isHeroPool: true), Slot(isHeroPool: false));
        return Kit.Column(gap: 24, gems.Node, cash.Node)
            .With(gems.ItemSlotTip.Node.At(Anchor.Top, y: -120), cash.ItemSlotTip.Node.At(Anchor.Bottom))
            .Add(new STreasure(gems, cash));
    }

    protected override void OnStart()
    {
        foreach (var slot in new[] { cashSlot, gemSlot })
        {
            slot.SetData();
            slot.ItemSlotTip.SetNote(Texts.UITavern.Tips31);
        }
    }

    /// <summary>
    /// Unlike the tavern page's own counters, these pass batchMovesPity as true, and even the gem
    /// slot leaves the special soldiers out.
    /// </summary>
    private static ItemDrawSlot Slot(bool isHeroPool) =>
        ItemDrawSlot.Create(new DrawCounter(isHeroPool, batchMovesPity: true), showSpecials: false);
}
