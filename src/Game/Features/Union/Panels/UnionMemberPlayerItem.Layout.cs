/*
 * Holds the parts of the members page row that Layout assigns and InitItem fills.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UnionMemberPlayerItem
{
    private Label RankNum = null!,
        PlayerName = null!,
        RankCupNum = null!,
        TextPlayerJob = null!;
    private RectNode Bg_2 = null!,
        JobTag = null!;
    private Button ImageRankCup = null!;
}
