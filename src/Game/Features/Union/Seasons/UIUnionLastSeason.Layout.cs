/*
 * Builds the last season's ranking page: a banner with the season's number over a scrolling list
 * of unions. InitPanel and the list callbacks drive the parts stored here.
 */
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Seasons;

public sealed partial class UIUnionLastSeason
{
    private Button BtnClose = null!;
    private Label SeasonNum = null!;
    /// <summary>
    /// Cells come from UIUnionRankItem.Create; pulling at the end of the list leads to AddList,
    /// which OnInit hooks up.
    /// </summary>
    private GridScroller<UIUnionRankItem> RankScroll = null!;
    /// <summary>
    /// Lies over the list; InitPanel shows it before asking for rows, and InitRankList hides it
    /// when they arrive.
    /// </summary>
    private RectNode LoadingMark = null!;

    protected override Node Layout() =>
        Kit.Page(
            Texts.UIUnion.LastSeason,
            out BtnClose,
            Kit.Stack(
                    Kit.Picture(Sprites.UnionSeasonBanner, height: 200),
                    Kit.Text(out SeasonNum, TextStyles.Title).Astride(Anchor.Bottom).FitWidth(640)
                )
                .Tall(220),
            Kit.Panel(
                    Surface.Glass,
                    Lists.Rows(
                        out RankScroll,
                        UIUnionRankItem.Create,
                        rowHeight: 132,
                        emptyKey: Texts.UIUnionLastSeason.Empty,
                        pullToLoad: true
                    )
                )
                .FillHeight()
                .With(Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark))
        );
}
