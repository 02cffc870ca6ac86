/*
 * Builds one row of the soldier ranking: the player's soldier on the left, the place mark in the
 * middle and the opponent's soldier on the right. Half makes both sides as mirror images, chosen
 * by isLeft, and hands the controls back through out arguments into the fields.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

public sealed partial class UIArenaBattleReportDialogItem
{
    private const float HeadSize = 92;
    /// <summary>
    /// Used inside each half and around the place mark. A half is 92 + 6 + 285 = 383 wide, as long
    /// as its figure's text is no wider than the bar's track.
    /// </summary>
    private const float Gap = 6;
    private const float BarHeight = 30;
    private const float PlaceSize = 44;

    private Label IdxText = null!,
        LeftTagNum = null!,
        RightTagNum = null!;
    private Image IdxBg = null!;
    private RectNode LeftProgres = null!,
        rightProgres = null!;
    private ReportUnitHead LeftSoldier = null!,
        RightSoldier = null!;
    private Label leftNum = null!,
        rightNum = null!;

    private RectNode Layout()
    {
        var row = Kit.Row(
                gap: Gap,
                Half(out LeftSoldier, out leftNum, out LeftTagNum, out LeftProgres, isLeft: true),
                Kit.Icon(Sprites.Circle, out IdxBg, PlaceSize)
                    .With(Kit.Text(out IdxText, TextStyles.Small).Stretched()),
                Half(out RightSoldier, out rightNum, out RightTagNum, out rightProgres, isLeft: false)
            )
            .On(Surface.Card)
            .Padded(new Insets(8, 8));
        return row;
    }

    private static RectNode Half(
        out ReportUnitHead head,
        out Label num,
        out Label tagNum,
        out RectNode bar,
        bool isLeft
    )
    {
        // Made before the head because ReportUnitHead.Create takes the tag as an argument.
        var count = Kit.Tag(out num, UiColors.Navy).At(Anchor.TopLeft, -4, 4);
        head = ReportUnitHead.Create(HeadSize, count);
        head.Node.Named(isLeft ? "LeftSoldier" : "RightSoldier");
        // The bar is held at the end of its track nearest the middle of the row, so the two sides'
        // bars grow outwards from the place mark.
        var side = isLeft ? Anchor.Right : Anchor.Left;
        var track = Kit.Box(
            UIArenaBattleReportDialog.BarWidth,
            BarHeight,
            Kit.Shape(Sprites.Rounded, UiColors.Sand).Stretched(),
            Kit.Icon(isLeft ? Sprites.BarBlue : Sprites.BarRed, BarHeight)
                .At(side)
                .As(out bar, isLeft ? "LeftProgres" : "rightProgres")
        );
        var figure = Kit.Column(
                gap: 6,
                Kit.Text(out tagNum, TextStyles.RowTitle, isLeft ? "LeftTagNum" : "RightTagNum")
                    .Aligned(isLeft ? Anchor.Right : Anchor.Left),
                track
            )
            .FitWidth();
        // Swapping the order puts the heads at the outer edges and the figures next to the place
        // mark.
        return isLeft
            ? Kit.Row(gap: Gap, head.Node, figure).FitWidth()
            : Kit.Row(gap: Gap, figure, head.Node).FitWidth();
    }
}
