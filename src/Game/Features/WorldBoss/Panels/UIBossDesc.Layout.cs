/*
 * Builds the rules dialog as two pages stacked in one area, the rules and the reward bands, and
 * assigns the controls that the panel's other methods use. Layout has to run before OnInit, which
 * wires the buttons, and before OnShow, which fills the reward list and picks the visible page.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UIBossDesc
{
    /// <summary>A band's rewards that a row has room for.</summary>
    private const int RewardSlots = 3;

    /// <summary>
    /// Fixed height shared by both pages, so the dialog keeps its size when the tab changes.
    /// </summary>
    private const float PageHeight = 1000;

    private Button BtnTab_1 = null!,
        BtnTab_2 = null!,
        BtnClose = null!,
        Bg = null!;
    /// <summary>
    /// Each mark and page pair belongs to one tab; SelectTab switches both together, since the
    /// pages lie on top of each other in the stack.
    /// </summary>
    private RectNode SelectMark1 = null!,
        SelectMark2 = null!,
        IntroducitonPanel = null!,
        RankLevelPanel = null!;
    /// <summary>
    /// Left empty here; OnShow adds one row for each reward band of the table.
    /// </summary>
    private ScrollView ScrollRankLevel = null!;

    protected override Node Layout()
    {
        var dialog = Kit.Dialog(
            Texts.UIBoss.RulesTitle,
            out BtnClose,
            Kit.Tabs(
                Kit.TabButton(Texts.UIBoss.TabRules, out BtnTab_1, out SelectMark1, Sprites.IconHelp),
                Kit.TabButton(Texts.UIBoss.TabRewards, out BtnTab_2, out SelectMark2, Sprites.BossMedal1)
            ),
            Kit.Stack(
                    Kit.Panel(
                            Surface.Well,
                            Kit.Picture(Sprites.UnlockBoss, height: 240),
                            Rule(Sprites.IconClock, Texts.UIBoss.Rules1),
                            Rule(Sprites.BossSkullTarget, Texts.UIBoss.Rules2),
                            Rule(Sprites.ArenaTicket, Texts.UIBoss.Rules3),
                            Rule(Sprites.ItemIconGems, Texts.UIBoss.Rules4),
                            Rule(Sprites.ItemIconHonor, Texts.UIBoss.Rules5)
                        )
                        .Stretched()
                        .As(out IntroducitonPanel, "IntroducitonPanel"),
                    Kit.Column(
                            Kit.Row(
                                    Kit.Text(Texts.UIBoss.RankColumn, TextStyles.Strong).Wide(200),
                                    Kit.Text(Texts.UIBoss.RewardColumn, TextStyles.Strong).FillWidth()
                                )
                                .FillWidth(),
                            Kit.ScrollColumn(out ScrollRankLevel, gap: 12).FillWidth().FillHeight()
                        )
                        .Stretched()
                        .As(out RankLevelPanel, "RankLevelPanel")
                )
                .Wide(Kit.DialogContentWidth)
                .Tall(PageHeight)
        );
        // The backdrop comes from the frame inside the finished dialog, so it can only be looked
        // up once the dialog exists. A dialog without a PanelFrame would throw here.
        Bg = dialog.GetInChildren<PanelFrame>()!.Backdrop!;
        return dialog;
    }

    /// <summary>
    /// One rule line: the icon keeps its 64 width and the text takes the rest of the row.
    /// </summary>
    private static RectNode Rule(string icon, string key) =>
        Kit.Row(gap: 16, Kit.Icon(icon, 64), Kit.Text(key, TextStyles.Body).FillWidth().Aligned(Anchor.Left))
            .FillWidth();
}
