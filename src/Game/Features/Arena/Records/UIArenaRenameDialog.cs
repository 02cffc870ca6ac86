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

    private Color ruleColour;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(panel_back, CloseSelf);
        UIHelp.OnBtnClick(btn_close, CloseSelf);
        UIHelp.OnBtnClick(confirmBtn, OnOkClick);
        InputField.Submitted += _ => OnOkClick();
        InputField.Changed += _ => ShowRule();
        ruleColour = RuleNote.Color;
    }

    protected override void OnShow() => InitPanel();

    public void InitPanel()
    {
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        root.KillTweens();
        root.LocalScale = Vector3.Zero;
        root.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack).SetUnscaled();
        InputField.Text = Data.playerName;
        ShowRule();
    }

    /// <summary>The rule under the field, in its own colour.</summary>
    private void ShowRule()
    {
        RuleNote.Bind(Texts.UIArena.RenameTips);
        RuleNote.Color = ruleColour;
    }

    /// <summary>
    /// What is wrong with the name, in red in the rule's place under the field: a toast would stand over the field
    /// itself and hide the name being mended. Typing brings the rule back.
    /// </summary>
    private void ShowProblem(string key)
    {
        RuleNote.Bind(key);
        RuleNote.Color = UiColors.Red;
    }

    public void OnOkClick()
    {
        var name = InputField.Text;
        if (StringExt.IsSpecialChar(name))
        {
            ShowProblem(Texts.UIArena.NameTips);
            return;
        }
        if (name.Length is < ShortestName or > LongestName)
        {
            ShowProblem(Texts.UIArena.RenameTips);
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
            },
            () =>
            {
                if (this.Exists())
                    ShowProblem(Texts.Error.Error3008);
            }
        );
    }
}
