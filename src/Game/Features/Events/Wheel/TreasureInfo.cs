using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>What a chest of the wheel holds, in a bubble over it that opens away from the bar's far end.</summary>
public sealed class TreasureInfo : Widget
{
    /// <summary>From this threshold on a chest sits far enough right that its bubble opens to the left.</summary>
    private const int OpensLeftFrom = 80;
    private const float Offset = 25;

    private RectNode body = null!;
    private ItemCell img_itemicon = null!;
    private Label txt_item_num = null!,
        name = null!;

    public static TreasureInfo Create()
    {
        var info = new TreasureInfo();
        var node = new RectNode(nameof(TreasureInfo)).Sized(1, 1);
        info.body = Kit.Tip(
                Kit.Row(
                    gap: 16,
                    Kit.ItemCell(out info.img_itemicon, 96),
                    Kit.Column(
                        gap: 4,
                        Kit.Text(out info.name, TextStyles.RowTitle).FitWidth(300),
                        Kit.Text(out info.txt_item_num, TextStyles.Strong)
                    )
                ),
                maxWidth: 520
            )
            .At(Anchor.BottomLeft);
        node.With(info.body).Add(info);
        return info;
    }

    public void InitView(int itemId, int count, Vector2 screen, int press)
    {
        var opensLeft = press >= OpensLeftFrom;
        body.Pivot = opensLeft ? Anchor.BottomRight : Anchor.BottomLeft;
        body.AnchoredPosition = new Vector2(opensLeft ? Offset : -Offset, 0);
        UIHelp.GetItemIconById(itemId, img_itemicon.Icon);
        img_itemicon.Count.Text = "";
        name.Text = UIHelp.GetItemNameById(itemId);
        txt_item_num.Text = $"x{count}";
        var parent = (RectNode)Node.Parent!;
        Node.AnchoredPosition = parent.ScreenToLocal(screen);
        body.RebuildLayout();
    }
}
