/*
 * Shows the card flip's rules in a dialog that closes from its button or its backdrop.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed record UICardMasterTipData : IOpenData<UICardMasterTip>;

/// <summary>The rules of the card flip.</summary>
public sealed partial class UICardMasterTip : UIPanel<UICardMasterTipData>
{
    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Mask, CloseSelf);
    }

    protected override void OnShow()
    {
        // Inner before outer, since Bg is laid out around BgBottom.
        BgBottom.RebuildLayout();
        Bg.RebuildLayout();
    }
}
