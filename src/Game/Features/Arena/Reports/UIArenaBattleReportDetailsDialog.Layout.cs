/*
 * Builds the details dialog's node tree and hands its controls to the rest of the class through
 * fields. Figure tabs and side tabs sit above two columns: the heroes, made together with the
 * dialog, and conInfo, which starts empty and gets its cards from initConDetailsView on each show.
 * Both columns use TruckRowHeight and TruckGap, so hero k stands level with card k.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

public sealed partial class UIArenaBattleReportDetailsDialog
{
    /// <summary>The height of a truck's row: its hero beside its card of eight slots.</summary>
    private const float TruckRowHeight = 344;

    /// <summary>
    /// Shared by both columns: with four rows there are three gaps, so a difference of 1 between
    /// the columns would put the last hero 3 out of line with its card.
    /// </summary>
    private const float TruckGap = 12;

    /// <summary>
    /// Layout assigns these through out arguments, so nothing may use them before it has run.
    /// </summary>
    private Button btnBack = null!,
        BtnTip = null!,
        damageBtn = null!,
        InjuredBtn = null!,
        cureBtn = null!,
        yourArmyBtn = null!,
        enemyBtn = null!;
    private RectNode infoTip = null!,
        img_tips_bg = null!,
        conInfo = null!;
    /// <summary>
    /// One hero for each entry of TruckOrder, because upViewByData indexes this array by card
    /// position and a shorter one would throw. The heroes are kept and refilled, while the cards
    /// beside them are rebuilt on each show.
    /// </summary>
    private readonly ReportDetailsHero[] HeroList =
    [
        ReportDetailsHero.Create(),
        ReportDetailsHero.Create(),
        ReportDetailsHero.Create(),
        ReportDetailsHero.Create(),
    ];

    /// <summary>
    /// The order of the two Change steps matters: the first finds the "Root" node, and the second
    /// hangs the info button and its tip on it. InitView later sets the height of that same node.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaBattleReportDetails.Title,
                out btnBack,
                Kit.Row(
                    gap: 12,
                    ReportTabs.Figure(BattleReportDetailsTagType.Damage, out damageBtn),
                    ReportTabs.Figure(BattleReportDetailsTagType.Injured, out InjuredBtn),
                    ReportTabs.Figure(BattleReportDetailsTagType.Cure, out cureBtn)
                ),
                Kit.Row(
                    gap: 12,
                    ReportTabs.Tab(Texts.UIArenaBattleReportDetails.YourArmy, Sprites.IconArmy, out yourArmyBtn),
                    ReportTabs.Tab(Texts.UIArenaBattleReportDetails.Enemy, Sprites.IconEnemy, out enemyBtn)
                ),
                Kit.Row(
                    gap: 12,
                    Kit.Column(
                            gap: TruckGap,
                            HeroList.Select(hero => Kit.Box(hero.Node.Width, TruckRowHeight, hero.Node))
                        )
                        .FitWidth()
                        .Named("HeroList"),
                    Kit.Column(gap: TruckGap).Aligned(Anchor.Top).As(out conInfo)
                )
            )
            .Change(dialog => img_tips_bg = (RectNode)dialog.Find("Root")!)
            .Change(dialog =>
                img_tips_bg.With(
                    Kit.InfoButton(out BtnTip).At(Anchor.TopLeft, 28, -28),
                    Kit.Tip(Kit.Text(Texts.UIArenaBattleReportDetails.Tip, TextStyles.Body), pointsUp: true)
                        .At(Anchor.TopLeft, 24, -108)
                        .As(out infoTip)
                )
            );
}
