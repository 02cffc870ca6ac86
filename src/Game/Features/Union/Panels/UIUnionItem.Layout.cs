/*
 * Keeps the search row's labels and badge, which Layout assigns through out arguments before
 * InitItem writes to them.
 */
namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionItem
{
    private Label RankNum = null!,
        RankCupNum = null!,
        TextUnionName = null!,
        FightPower = null!,
        TextMemberNum = null!;
    private Image ImgUnionIcon = null!;
}
