using System.Globalization;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>A unit's small portrait in a battle report: quality frame, head, and its level as stars or a number.</summary>
public sealed class ReportUnitHead : Widget
{
    /// <summary>Up to this level a soldier's level shows as stars; above it, as a number.</summary>
    public const int StarLevels = 3;

    private static readonly Color FallenText = Color.Hex(0x9A9A9A);

    public Image img_head = null!;
    public Image img_border = null!;
    public Image img_iconlevel_soldier = null!;
    public Label txt_level = null!;

    /// <summary>Three stars, each a child.</summary>
    public RectNode pnl_star = null!;
    public RectNode pnl_level = null!;

    /// <param name="overlays">Further pieces over the portrait, such as a count or a colour band.</param>
    public static ReportUnitHead Create(float size, params IEnumerable<RectNode> overlays)
    {
        var head = new ReportUnitHead();
        var starSize = MathF.Round(size * 0.3f);
        Kit.Box(
                size,
                size,
                [
                    Kit.Icon(out head.img_border, size, "img_border").Stretched(),
                    Kit.Icon(out head.img_head, size, "img_head").Stretched(size * 0.09f),
                    Kit.Row(gap: -4, Enumerable.Range(0, StarLevels).Select(_ => Kit.Icon(Sprites.IconStar, starSize)))
                        .FitWidth()
                        .Astride(Anchor.Bottom, y: starSize * 0.35f)
                        .Named("pnl_star")
                        .As(out head.pnl_star),
                    Kit.Box(
                            starSize * 1.5f,
                            starSize * 1.5f,
                            Kit.Icon(Sprites.IconStarBlue, out head.img_iconlevel_soldier, starSize * 1.5f),
                            Kit.Text(out head.txt_level, TextStyles.Small, "txt_level")
                        )
                        .Astride(Anchor.BottomRight, -starSize * 0.3f, starSize * 0.3f)
                        .Named("pnl_level")
                        .As(out head.pnl_level),
                    .. overlays,
                ]
            )
            .Add(head);
        return head;
    }

    /// <summary>A level up to three as that many stars; a higher one as its number.</summary>
    public void ShowLevel(int level)
    {
        var asNumber = level > StarLevels;
        pnl_star.SetActive(!asNumber);
        pnl_level.SetActive(asNumber);
        txt_level.Text = asNumber ? level.ToString(CultureInfo.InvariantCulture) : "";
        for (var star = 0; star < pnl_star.ChildCount; star++)
            pnl_star[star].SetActive(star < level);
    }

    /// <summary>Greys the portrait of a unit that fell, or draws it in colour again.</summary>
    public void ShowFallen(bool fallen)
    {
        img_head.Grey = fallen;
        img_border.Grey = fallen;
        img_iconlevel_soldier.Grey = fallen;
        for (var star = 0; star < pnl_star.ChildCount; star++)
            (pnl_star[star] as RectNode)?.Grey = fallen;
        txt_level.Color = fallen ? FallenText : Color.White;
    }
}
