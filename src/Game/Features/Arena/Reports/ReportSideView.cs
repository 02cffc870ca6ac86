/*
 * Lays out one side's column on the report's first page and hands back the labels to be written
 * later. Create builds the tree from a hero card, a placeholder and rows made by Figure, then
 * gathers the parts into a view; it returns the root node for placing, and the view through its
 * out argument. No figures are computed or written here. The prefix keeps the node names of the
 * two sides apart, as in "leftTeamCureText" and "rightTeamCureText".
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>One side's column of the report's first page: its featured hero and figures, then the whole side's.</summary>
public sealed class ReportSideView
{
    /// <summary>
    /// Create renames the card's node from "hero" to the prefix plus "HeroNode", so a search by
    /// name has to use the latter.
    /// </summary>
    public ReportHeroCard HeroNode { get; private init; } = null!;

    /// <summary>Stands in for the hero of a side that fielded none.</summary>
    public RectNode NoHero { get; private init; } = null!;

    /// <summary>
    /// These three belong to the featured hero alone; the Team labels below carry the same captions
    /// for the whole side.
    /// </summary>
    public Label HeroDamage { get; private init; } = null!;
    public Label HeroInjured { get; private init; } = null!;
    public Label HeroCure { get; private init; } = null!;

    /// <summary>Its parent's parent is the block of the side's totals.</summary>
    public Label TeamInjured { get; private init; } = null!;
    public Label TeamDamage { get; private init; } = null!;
    public Label TeamCure { get; private init; } = null!;
    /// <summary>
    /// Captioned as what is left, and the only team figure without a counterpart among the hero's
    /// rows.
    /// </summary>
    public Label TeamNum { get; private init; } = null!;

    /// <param name="prefix">"left" or "right", which begins the names of its widgets.</param>
    public static RectNode Create(string prefix, Surface surface, out ReportSideView view)
    {
        var hero = ReportHeroCard.Create();
        var noHero = Kit.Column(
                gap: 8,
                Kit.Box(
                    184,
                    184,
                    Kit.Shape(Sprites.Rounded, UiColors.Sand).Stretched(),
                    Kit.Icon(Sprites.Head, 140).Change(node => node.Grey = true)
                ),
                Kit.Text(Texts.UIArenaBattleReport.NoHero, TextStyles.Strong)
            )
            .FitWidth()
            .Named(prefix + "NoHero");
        // Card and placeholder share one slot with a fixed height of 250, so swapping one for the
        // other leaves the rows beneath in place.
        var column = Kit.Column(
                gap: 12,
                Kit.Stack(hero.Node.Named(prefix + "HeroNode"), noHero).Tall(250),
                Figure(
                    Sprites.IconAttack,
                    Texts.UIArenaBattleReport.Damage,
                    out var heroDamage,
                    prefix + "HeroDamageText"
                ),
                Figure(
                    Sprites.IconShield,
                    Texts.UIArenaBattleReport.Injured,
                    out var heroInjured,
                    prefix + "HeroInjuredText"
                ),
                Figure(Sprites.IconHeart, Texts.UIArenaBattleReport.Cure, out var heroCure, prefix + "HeroCureText"),
                Kit.Column(
                    gap: 12,
                    Kit.Heading(Texts.UIArenaBattleReport.Team),
                    Figure(
                        Sprites.IconAttack,
                        Texts.UIArenaBattleReport.Damage,
                        out var teamDamage,
                        prefix + "TeamDamageText"
                    ),
                    Figure(
                        Sprites.IconShield,
                        Texts.UIArenaBattleReport.Injured,
                        out var teamInjured,
                        prefix + "TeamInjuredText"
                    ),
                    Figure(
                        Sprites.IconHeart,
                        Texts.UIArenaBattleReport.Cure,
                        out var teamCure,
                        prefix + "TeamCureText"
                    ),
                    Figure(Sprites.IconArmy, Texts.UIArenaBattleReport.Left, out var teamNum, prefix + "TeamNumText")
                )
            )
            .Aligned(Anchor.Top)
            .On(surface)
            .FillWidth()
            .FillHeight();
        // The properties are init-only, so the labels wait in locals until the tree is complete. A
        // new figure needs both its out local above and its assignment here; without the latter
        // the property stays null, and the compiler does not warn because of the null!
        // initialiser.
        view = new ReportSideView
        {
            HeroNode = hero,
            NoHero = noHero,
            HeroDamage = heroDamage,
            HeroInjured = heroInjured,
            HeroCure = heroCure,
            TeamDamage = teamDamage,
            TeamInjured = teamInjured,
            TeamCure = teamCure,
            TeamNum = teamNum,
        };
        return column;
    }

    /// <summary>
    /// The value label sits directly in the row, and the row directly in its block. Reaching the
    /// totals block as the parent's parent of TeamInjured depends on that depth, so an extra
    /// wrapper around the label would lead to the row instead.
    /// </summary>
    private static RectNode Figure(string icon, string key, out Label value, string name) =>
        Kit.Row(
            gap: 8,
            Kit.Icon(icon, 48),
            Kit.Text(key, TextStyles.Note).FillWidth().Aligned(Anchor.Left),
            Kit.Text(out value, TextStyles.RowTitle, name)
        );
}
