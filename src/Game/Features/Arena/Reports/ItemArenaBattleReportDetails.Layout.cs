/*
 * Builds one truck's card, a grid for the soldier cells stacked with a centred notice, and leaves
 * the grid empty until OnInit fills it.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

public sealed partial class ItemArenaBattleReportDetails
{
    /// <summary>
    /// Also the size OnInit passes to SoldierCell.Create, so portraits and grid cells (100 + 20 by
    /// 100 + 56) change together.
    /// </summary>
    private const float CellHeadSize = 100;
    /// <summary>
    /// Eight slots in four columns make two rows.
    /// </summary>
    private const int CellColumns = 4;

    private RectNode SoldierParent = null!,
        NoSoldierTips = null!;

    public static ItemArenaBattleReportDetails Create()
    {
        var card = new ItemArenaBattleReportDetails();
        Kit.Stack(
                Kit.Grid(CellColumns, CellHeadSize + 20, CellHeadSize + 56).As(out card.SoldierParent),
                Kit.Column(
                        gap: 8,
                        Kit.Icon(Sprites.IconArmy, 96).Change(node => node.Grey = true),
                        Kit.Text(Texts.UIArenaBattleReportDetails.NoSoldier, TextStyles.Note)
                    )
                    .FitWidth(520)
                    .At(Anchor.Center)
                    .As(out card.NoSoldierTips)
            )
            .FillWidth()
            .On(Surface.Card)
            .Padded(new Insets(16, 12))
            .Named("detailsItem")
            .Add(card);
        return card;
    }
}
