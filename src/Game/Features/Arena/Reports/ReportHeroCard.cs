/*
 * Builds the large hero portrait of a report side and exposes its parts as public fields. Create
 * only lays out the nodes and catches them; the card has no fill method, so name, level, sprites
 * and the MVP mark's visibility are left to the code that holds it.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The featured hero of one side on the report's first page: portrait, quality, level, name, MVP mark.</summary>
public sealed class ReportHeroCard : Widget
{
    private const float PortraitSize = 184;

    public Label name = null!;
    /// <summary>
    /// The whole mark, icon and tag together, so switching this one node shows or hides both.
    /// </summary>
    public RectNode mvpImg = null!;
    public Image img_head = null!;
    public Image img_border = null!;
    public Image img_iconquality_hero = null!;
    public Label txt_level_hero = null!;

    public static ReportHeroCard Create()
    {
        var card = new ReportHeroCard();
        // The frame fills the box and the head is inset by 16 over it, so the frame stays visible
        // as a border.
        var portrait = Kit.Box(
                PortraitSize,
                PortraitSize,
                Kit.Icon(out card.img_border, PortraitSize, "img_border").Stretched(),
                Kit.Icon(out card.img_head, PortraitSize, "img_head").Stretched(16),
                Kit.Row(
                        gap: 4,
                        Kit.Icon(out card.img_iconquality_hero, 44, "img_iconquality_hero"),
                        Kit.Row(Kit.Text(out card.txt_level_hero, TextStyles.Small, "txt_level_hero"))
                            .FitWidth()
                            .Named("img_level_hero")
                    )
                    .FitWidth()
                    .Named("pnl_level")
                    .At(Anchor.Bottom, y: 10)
            )
            .Named("pnl_go");
        var mvp = Kit.Column(
                gap: -18,
                Kit.Icon(Sprites.ReportMvp, 96),
                Kit.Tag(Texts.UIArenaBattleReport.Mvp, UiColors.Red)
            )
            .FitWidth()
            .Astride(Anchor.TopLeft, 8, -20)
            .As(out card.mvpImg);
        // The mark is laid over the portrait rather than added to the column, so hiding it does
        // not move the name.
        Kit.Column(gap: 8, portrait.With(mvp), Kit.Text(out card.name, TextStyles.Strong, "name").FitWidth(380))
            .FitWidth()
            .Named("hero")
            .Add(card);
        return card;
    }
}
