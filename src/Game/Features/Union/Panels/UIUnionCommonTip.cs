/*
 * Shows one help page in a dialog shared by several union pages. The opener passes a page type in
 * the data, and each showing turns it into a title and a body, bound to the labels that Layout()
 * made.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>Which page's help the union help dialog shows.</summary>
public enum UnionCommonTipType
{
    None = 0,
    UnionSearch = 1,
    UnionMember = 2,
    UnionShop = 3,
    UnionQuest = 4,
}

public sealed record UIUnionCommonTipData : IOpenData<UIUnionCommonTip>
{
    /// <summary>
    /// An opener that leaves this unset gets None, which has no arm of its own in OnShow().
    /// </summary>
    public UnionCommonTipType Type { get; init; }
}

/// <summary>The help behind the tip buttons of the union pages.</summary>
public sealed partial class UIUnionCommonTip : UIPanel<UIUnionCommonTipData>
{
    protected override Node Layout() =>
        Kit.Dialog(
            out Title,
            out BtnClose,
            Kit.Icon(Sprites.UnionFlag, 200),
            Kit.Panel(Surface.Well, Kit.Text(out TextContent, TextStyles.Body).FillWidth())
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
    }

    protected override void OnShow()
    {
        // Search and member pages share one text. None and any value without an arm take the last
        // one, so the switch cannot throw; a new page type shows those fallback texts until it
        // gets an arm.
        var (title, text) = Data.Type switch
        {
            UnionCommonTipType.UnionSearch or UnionCommonTipType.UnionMember => (
                Texts.UIUnion.MemberTipsTitle,
                Texts.UIUnion.MemberTipsDesc
            ),
            UnionCommonTipType.UnionShop => (Texts.UIUnion.ShopTipsTitle, Texts.UIUnion.ShopTipsDesc),
            UnionCommonTipType.UnionQuest => (Texts.UIUnion.Quests, Texts.UIUnion.QuestTipsDesc),
            _ => (Texts.UICardMasterConfirm.Title1, Texts.UICardMasterTip.Rule),
        };
        Title.Bind(title);
        TextContent.Bind(text);
    }
}
