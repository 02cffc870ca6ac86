using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>What the player holds of something, over what is asked.</summary>
public sealed class CostCell : Widget
{
    private Image Icon = null!;
    private Label Amounts = null!;
    private Button button = null!;

    public Button Button => button;

    public static RectNode Create()
    {
        var cell = new CostCell();
        var root = Kit.Row(2, Kit.Icon(out cell.Icon, 80), Kit.Text(out cell.Amounts, TextStyles.Number).Rich())
            .FitWidth()
            .Tappable(out cell.button);
        root.Add(cell);
        return root;
    }

    /// <summary>Hides when nothing is asked.</summary>
    public void Show(string icon, long held, float cost)
    {
        Node.SetActive(cost > 0);
        // One label, so the slash sits against both numbers as in every other count.
        var shown = cost <= held ? $"{held}" : UiColors.MarkedUnaffordable(held);
        (Icon.SpriteName, Amounts.Text) = (icon, $"{shown}/{(long)cost}");
    }
}
