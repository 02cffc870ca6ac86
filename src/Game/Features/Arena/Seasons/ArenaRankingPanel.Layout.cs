/*
 * Builds the dialog around a paged ranking: a heading from the subclass, then the scrolling rows.
 * OnInit hooks the close button, the backdrop and the scroller's load event, so Layout has to fill
 * those fields first.
 */
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public abstract partial class ArenaRankingPanel<TData>
{
    private const float ListHeight = 1100;

    protected Button BtnClose = null!,
        Bg = null!;
    protected Label Title = null!;
    protected GridScroller<ArenaRankItem> RankScroll = null!;
    /// <summary>
    /// Attached to the list's panel and not to its rows, so clearing the scroller leaves it in
    /// place.
    /// </summary>
    protected RectNode LoadingMark = null!;

    /// <summary>What the panel shows above its list: its own lines between the title and the rows.</summary>
    protected abstract RectNode Heading();

    /// <summary>The text of a ranking that holds nobody.</summary>
    protected abstract string EmptyKey { get; }

    /// <summary>
    /// The backdrop button is fetched by node name once the dialog is built, so the name "Backdrop"
    /// must match.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                out Title,
                out BtnClose,
                Heading(),
                Kit.Panel(
                        Surface.Glass,
                        Lists.Rows(
                            out RankScroll,
                            ArenaRankItem.Create,
                            rowHeight: 132,
                            emptyKey: EmptyKey,
                            pullToLoad: true
                        )
                    )
                    .Tall(ListHeight)
                    .With(Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark))
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);
}
