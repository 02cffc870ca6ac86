/*
 * Holds the applicant row's labels and buttons, which Layout assigns during Create.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UnionApprovalPlayerItem
{
    private Label PlayerName = null!,
        RankCupNum = null!;
    private Button BtnAccept = null!,
        BtnIgnore = null!;
}
