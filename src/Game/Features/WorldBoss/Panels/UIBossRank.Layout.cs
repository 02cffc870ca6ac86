/*
 * Builds the ranking dialog: a scrolling list with its spinner and empty note, then the player's
 * own row under a heading. ShowRanking fills the list from the server's answer, while the own row
 * is made here once and refilled by OnShow.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UIBossRank
{
    private const float ListHeight = 1040;

    private Button BtnClose = null!;
    private ScrollView RankScroll = null!;
    private UIBossRankItem MyRankItem = null!;
    private RectNode LoadingMark = null!,
        Empty = null!;

    protected override Node Layout()
    {
        // Created before the dialog because its node is passed in as a child. It stays outside
        // RankScroll, so clearing the list leaves it in place.
        MyRankItem = UIBossRankItem.Create(isSelf: true);
        return Kit.Dialog(
            Texts.UIBoss.RankTitle,
            out BtnClose,
            Kit.Stack(
                    Kit.ScrollColumn(out RankScroll, gap: 12).Stretched(),
                    Kit.Empty(Texts.UIBoss.RankEmpty).Hidden().As(out Empty, "Empty"),
                    Kit.Spinner().Astride(Anchor.Center).Hidden().As(out LoadingMark, "LoadingMark")
                )
                .Wide(Kit.DialogContentWidth)
                .Tall(ListHeight),
            Kit.Heading(Texts.UIBoss.Me),
            MyRankItem.Node.Named("MyRankItem")
        );
    }
}
