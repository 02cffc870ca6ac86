using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionChangeNoticeData : IOpenData<UIUnionChangeNotice>;

/// <summary>Edits the notice of the player's union; the union keeps the new text once the server has accepted it.</summary>
public sealed partial class UIUnionChangeNotice : UIPanel<UIUnionChangeNoticeData>
{
    /// <summary>Characters a notice holds, as the members page's header has room for.</summary>
    public const int NoticeLimit = 200;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIUnion.NoticeTitle,
            out btn_tips_close,
            Kit.Icon(Sprites.UnionFlag, 160),
            Kit.Field(Texts.UIUnion.NoticeHint, out InputFieldUnionDesc, limit: NoticeLimit, lines: 5),
            Kit.Button(ButtonStyle.Main, Texts.UIUnion.Save, out btn_tips_ok)
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(btn_tips_ok, OnSaveChangeCall);
    }

    /// <summary>
    /// The notice as the union holds it. An empty one leaves the box empty under its hint: were the words that the
    /// members page shows for no notice put in the box, whatever the player typed would be saved after them.
    /// </summary>
    protected override void OnShow() => InputFieldUnionDesc.Text = UnionData.Instance.MyUnionInfo?.Notice ?? "";

    private void OnSaveChangeCall()
    {
        var text = InputFieldUnionDesc.Text;
        var masked = StringExt.ReplaceSensitiveWord(text);
        if (masked.Id != 0)
        {
            InputFieldUnionDesc.Text = masked.Text;
            UIHelp.Toast(Texts.UIUnion.ChangeFailTips);
            return;
        }
        CloseSelf();
        // The edit goes out on a copy: a refused notice must not stay in the union's record.
        if (UnionData.Instance.CopyOfMyUnionInfo() is not { } edited)
            return;
        edited.Notice = text;
        UnionData.Instance.SendChangeUnionInfo(
            edited,
            _ =>
            {
                if (UnionData.Instance.MyUnionInfo is { } kept && kept.Id == edited.Id)
                    kept.Notice = text;
                UIHelp.Toast(Texts.UIUnion.ChangeOkTips);
                ListenerType.OnChangeUnionInfo.Fire();
                CloseSelf();
                ZetSdk.LogEvent("Announcements");
            }
        );
    }
}
