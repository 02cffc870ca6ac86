/*
 * Holds the member row's labels and switchable nodes, assigned by Layout.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UnionInfoPlayerItem
{
    private Label PlayerName = null!,
        RankCupNum = null!,
        PlayerJob = null!;
    private RectNode Bg_2 = null!,
        JobTag = null!;
}
