/*
 * Holds the parts of a ranking row, which Layout assigns and InitItem rewrites for the union to be
 * shown.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionRankItem
{
    private readonly RectNode[] RankIcons = new RectNode[Podium];
    private Label RankNumText = null!,
        UnionNameText = null!,
        UnionMumberText = null!,
        CupNumText = null!;
    private Image UnionIconImg = null!,
        ChestIconImg = null!;
    private RectNode myRankBg = null!,
        ChestIcon = null!;
}
