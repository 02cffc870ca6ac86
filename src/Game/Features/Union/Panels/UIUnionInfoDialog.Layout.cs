/*
 * Holds the union info dialog's widgets, which Layout() assigns through out arguments.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionInfoDialog
{
    private GridScroller<UnionInfoPlayerItem> PlayerScroll = null!;
    private Image ImgUnionIcon = null!;
    private Label TextUnionName = null!,
        TextUnionDesc = null!,
        TextUnionRank = null!,
        TextUnionId = null!,
        TextUnionLv = null!,
        TextMembersNum = null!,
        TextLevelRequirementNum = null!,
        TextVerificationNum = null!,
        TextLanguageNum = null!;
    private Button BtnJoin = null!,
        btn_tips_close = null!;
    /// <summary>
    /// LoadingMark is on while the request runs and the two Image nodes are off; the reply reverses
    /// all three.
    /// </summary>
    private RectNode ImgMemberBg = null!,
        LoadingMark = null!,
        ImageUnionInfo = null!,
        ImageDownBg = null!;
}
