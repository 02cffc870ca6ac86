/*
 * Lays out the body that the victory and defeat dialogs share. Each subclass calls Frame from its
 * Layout with its own banner, heading, icon and caption, and Frame hands the created controls back
 * through the fields here. OnInit then wires the two buttons and OnShow writes the names and the
 * count, so a Layout that bypassed Frame would leave those fields null.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Battles;

public abstract partial class UnionBattleResultDialog<TData>
{
    /// <summary>
    /// Texts that span the panel fit to this width less a margin on either side.
    /// </summary>
    private const float BodyWidth = 900;
    /// <summary>
    /// Two sides and the row's two gaps of 16 take 672 of the 900, which leaves 228 for the VS mark
    /// and the panel's padding.
    /// </summary>
    private const float SideWidth = 320;
    private const float FaceSize = 96;
    private const float VsHeight = 120;
    private const float ButtonWidth = 520;

    /// <summary>
    /// Assigned by Frame, so they are usable only once Layout has run.
    /// </summary>
    private Button nextBtn = null!,
        reportBtn = null!,
        panel_back = null!;
    /// <summary>
    /// Side names each label's node after the text of its out argument, so renaming one of these
    /// fields renames its node too.
    /// </summary>
    private Label TextLeftName = null!,
        TextRightName = null!;
    /// <summary>
    /// Open to subclasses in this assembly because the victory dialog hides the count in OnHide.
    /// </summary>
    private protected Label selfResidueNum = null!;
    /// <summary>
    /// Holds whichever banner the subclass passed to Frame, so OnShow can play its animation
    /// without knowing the outcome.
    /// </summary>
    private RectNode BannerAnimation = null!;

    /// <summary>
    /// The banner; the two fighters face each other over the VS mark, the count of one side's survivors beneath; then
    /// the way back and the report.
    /// </summary>
    protected RectNode Frame(RectNode banner, string headingKey, string face, string standingKey) =>
        Kit.Modal(
            out panel_back,
            banner.As(out BannerAnimation),
            Kit.Panel(
                    Surface.Navy,
                    Kit.Text(headingKey, TextStyles.Heading).FitWidth(BodyWidth - 2 * Kit.Margin),
                    Kit.Row(
                        16,
                        Side(Surface.Blue, Sprites.IconArmy, out TextLeftName),
                        Kit.Picture(Sprites.ArenaVs, height: VsHeight),
                        Side(Surface.Red, Sprites.IconEnemy, out TextRightName)
                    ),
                    Kit.Divider(),
                    Kit.Row(
                            16,
                            Kit.Icon(face, 88),
                            Kit.Text(standingKey, TextStyles.Strong).FitWidth(520),
                            Kit.Text(out selfResidueNum, TextStyles.Title)
                        )
                        .FitWidth(),
                    Kit.Text(Texts.UIUnionBattle.NoStakes, TextStyles.Note).FitWidth(BodyWidth - 2 * Kit.Margin)
                )
                .Wide(BodyWidth),
            Kit.Column(
                24,
                Kit.Button(ButtonStyle.Main, Texts.UIUnionBattle.Next, out nextBtn).Wide(ButtonWidth),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnionBattle.Report, out reportBtn, icon: Sprites.IconScroll)
                    .Wide(ButtonWidth)
            )
        );

    /// <summary>One fighter: the face of the side, the name beneath, on the side's colour.</summary>
    private static RectNode Side(
        Surface surface,
        string face,
        out Label name,
        [CallerArgumentExpression(nameof(name))] string nodeName = ""
    ) =>
        Kit.Panel(
                surface,
                Kit.Icon(face, FaceSize),
                Kit.Text(out name, TextStyles.Strong, nodeName).FitWidth(SideWidth - 2 * Kit.Margin)
            )
            .Wide(SideWidth);
}
