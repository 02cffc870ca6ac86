/*
 * Shows the player's lucky points against the maximum of the section passed to Show. Create must
 * come first, as it builds the bar and fills the fields that Show writes to.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>How near the player is to a lucky pick. It hides for a section that has none.</summary>
public sealed class LuckyBar : Widget
{
    private Image SliderLucky = null!;
    private Label TextLuckyProgress = null!;
    private RectNode ImgLuckyFull = null!;

    public static RectNode Create()
    {
        var bar = new LuckyBar();
        var root = Kit.Bar(out bar.SliderLucky, out bar.TextLuckyProgress, BarColor.Gold)
            .With(
                Kit.Sparkles(280, 70).As(out bar.ImgLuckyFull).Astride(Anchor.Center),
                Kit.Icon(Sprites.LuckyClover, 68).Astride(Anchor.Left, 12)
            );
        root.Add(bar);
        return root;
    }

    public void Show(EntityData_SoldierDrawCfg section)
    {
        var points = GameDataMgr.Instance.PlayerData.LuckyPoint;
        Node.SetActive(section.MaxLuckyPoint > 0);
        // The divisor is at least 1 because a section without a lucky pick has a maximum of 0.
        // Surplus points stop at a full bar, so 130 of 100 fills it to 1 while the text still
        // reads 130/100.
        SliderLucky.FillAmount = Math.Min(1f, (float)points / Math.Max(1, section.MaxLuckyPoint));
        TextLuckyProgress.Text = $"{points}/{section.MaxLuckyPoint}";
        ImgLuckyFull.SetActive(BagManager.IsLuckyFull(section));
    }
}
