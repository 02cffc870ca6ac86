/*
 * Lays out one list row with an item cell, a name and a tick box, and exposes the three for its
 * user to fill.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

/// <summary>A reward of the deck in the flip screen's list, ticked once this round has won it.</summary>
public sealed class RewardRow : Widget
{
    private ItemCell icon = null!;
    private Label name = null!;
    private Toggle toggle = null!;

    public ItemCell Icon => icon;
    public Label Name => name;
    public Toggle Toggle => toggle;

    public static RewardRow Create()
    {
        var row = new RewardRow();
        var tick = Kit.Icon(Sprites.IconTick, 60).At(Anchor.Center, 4, 4);
        // The tick is both drawn in the box and handed to the toggle as the mark it switches. The
        // box takes no taps, so its state is set from code.
        Kit.Row(
                gap: 16,
                Kit.ItemCell(out row.icon, 88),
                Kit.Text(out row.name, TextStyles.Reward).FitWidth(360),
                Kit.Spacer(),
                Kit.Icon(Sprites.Checkbox, 52).With(tick).Toggling(out row.toggle, tick).Untouchable()
            )
            .Wide(560)
            .Add(row);
        return row;
    }
}
