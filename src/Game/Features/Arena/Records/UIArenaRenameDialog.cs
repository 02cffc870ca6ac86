using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Records;

public sealed record UIArenaRenameDialogData : IOpenData<UIArenaRenameDialog>
{
    /// <summary>The name to start from.</summary>
    public string playerName { get; init; } = "";
}

/// <summary>A new arena name of 5 to 16 characters without blanks or marks, which the server stores; it costs nothing.</summary>
public sealed partial class UIArenaRenameDialog : UIPanel<UIArenaRenameDialogData>
{
    public const int ShortestName = 5,
        LongestName = 16;

    private const float GrowSeconds = 0.2f;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(panel_back, CloseSelf);
        UIHelp.OnBtnClick(btn_close, CloseSelf);
        UIHelp.OnBtnClick(confirmBtn, OnOkClick);
        InputField.Submitted += _ => OnOkClick();
    }

    protected override void OnShow() => InitPanel();

    public void InitPanel()
    {
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        root.KillTweens();
        root.LocalScale = Vector3.Zero;
        root.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack).SetUnscaled();
        InputField.Text = Data.playerName;
    }

    public void OnOkClick()
    {
        var name = InputField.Text;
        if (StringExt.IsSpecialChar(name))
        {
            UIHelp.Toast(Texts.UIArena.NameTips);
            return;
        }
        if (name.Length is < ShortestName or > LongestName)
        {
            UIHelp.Toast(Texts.UIArena.RenameTips);
            return;
        }
        // The name sent is the one kept: the field may change while the request is out.
        ArenaData.Instance.SavePlayerName(
            name,
            () =>
            {
                if (this.Exists())
                    CloseSelf();
                ArenaData.Instance.SelfPlayerInfo.PlayerName = name;
                ListenerType.OnChangeName.Fire();
            }
        );
    }
}
