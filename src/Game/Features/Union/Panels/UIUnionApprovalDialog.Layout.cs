/*
 * Holds the dialog's controls, which Layout assigns through out parameters and As, so they are
 * null until it has run.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionApprovalDialog
{
    private GridScroller<UnionApprovalPlayerItem> PlayerScroll = null!;
    private Label TextUnionPopulation = null!;
    private Button BtnAcceptAll = null!,
        BtnIgnoreAll = null!,
        btn_tips_close = null!;
    private RectNode ImageDownBg = null!,
        TextNoHaveTips = null!,
        LoadingMark = null!;
}
