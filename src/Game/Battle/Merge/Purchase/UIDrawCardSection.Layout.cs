/*
 * Builds the node tree of the section chooser: a pager of card backs, the odds for each quality,
 * the lucky bar and the buying button. Layout reads the section table to make the backs, and fills
 * the lists that the rest of the class walks through whenever another page is chosen. Nothing here
 * depends on the player's progress, which is applied each time the panel is shown.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

public sealed partial class UIDrawCardSection
{
    /// <summary>
    /// Labels in the order of the UnitQuality values. They are matched by position with a section's
    /// Weight, so that list must keep the same order.
    /// </summary>
    private readonly List<Label> odds = [];

    private Button BtnOpen = null!,
        BtnClose = null!;
    private Label TextMoney = null!,
        TextLevel = null!;
    private PageSelectView PanelCards = null!;
    private LuckyBar LuckyBar = null!;
    /// <summary>
    /// Each back is kept with its section ID, which is compared with the chosen and highest
    /// sections and also serves as the page to scroll to.
    /// </summary>
    private (int Section, ItemCardback Back)[] backs = [];

    protected override Node Layout()
    {
        // The first row gets no back, which is why the choice starts at 1.
        backs = [.. Sections.Skip(1).Select(section => (section.ID, ItemCardback.Create(section.ID)))];
        return Kit.Overlay(
            Kit.Backdrop(),
            Kit.Rays(1200).At(Anchor.Center, y: 270),
            Kit.Ribbon(Texts.UIDrawCardSection.Title).At(Anchor.Center, y: 700),
            Kit.CloseButton(out BtnClose).At(Anchor.Center, 460, 700),
            Lists
                .Pager(
                    out PanelCards,
                    content => new PageSelectView(content),
                    backs.Select(entry => entry.Back.Node),
                    margin: (Screen.Width - ItemCardback.PageWidth) / 2
                )
                .AtLeast()
                .Sized(Screen.Width, 680)
                .At(Anchor.Center, y: 270),
            Kit.Column(
                    gap: Kit.Margin,
                    Kit.Panel(
                        Surface.Inset,
                        Kit.Text(out TextLevel, TextStyles.Heading),
                        Kit.Row(Enum.GetValues<UnitQuality>().Select(Odds))
                    ),
                    LuckyBar.Create().Wide(640).As(out LuckyBar),
                    Kit.PriceButton(
                            ButtonStyle.Main,
                            Texts.UIDrawCardSection.Buy,
                            Sprites.ItemIconMoney,
                            out BtnOpen,
                            out TextMoney
                        )
                        .Wide(440)
                )
                .Wide(Kit.PageContentWidth)
                .At(Anchor.Center, y: -470)
        );
    }

    private RectNode Odds(UnitQuality quality)
    {
        var column = Kit.Column(
            gap: 4,
            Kit.Icon(UIHelp.GetQualityIconPath(quality), 96),
            Kit.Text(quality.TextKey, TextStyles.Small).Tinted(UiColors.Quality(quality)),
            Kit.Text(out var odds, TextStyles.Heading)
        );
        // Each call adds one label, so Layout must call this once for each quality, in ascending
        // order.
        this.odds.Add(odds);
        return column;
    }
}
