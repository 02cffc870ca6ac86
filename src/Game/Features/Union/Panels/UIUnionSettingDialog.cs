/*
 * Lets a player edit the union's settings on a working copy and sends that copy whole. Each
 * showing refills the copy and the fields from the shared record through UpUnionInfo, then listens
 * for a new badge or language; hiding drops those listeners. Language, stage and condition enter
 * myUnionInfo as they are picked, while badge, name, tag and notice wait in tagIconIdx and the
 * input fields until OnSaveChangeCall has checked the texts. Once the send is answered, Saved
 * announces the change, closes the panel and logs what differs from tempUnionInfo.
 */
using System.Text.RegularExpressions;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>
/// Carries no values, since the dialog reads the player's union from UnionData when it is shown.
/// </summary>
public sealed record UIUnionSettingDialogData : IOpenData<UIUnionSettingDialog>;

/// <summary>An officer's edit of the union: badge, name, tag, notice, language and who may join; sent whole on a copy.</summary>
public sealed partial class UIUnionSettingDialog : UIPanel<UIUnionSettingDialogData>
{
    /// <summary>
    /// The working copy; UpUnionInfo puts a new object here on each showing that finds a union.
    /// </summary>
    private GuildInfo myUnionInfo = new();
    /// <summary>
    /// The union as it stood at opening, against which Saved tells which settings changed.
    /// </summary>
    private GuildInfo tempUnionInfo = new();
    /// <summary>
    /// The badge chosen so far; it reaches myUnionInfo.Icon only at confirm.
    /// </summary>
    private int tagIconIdx;

    /// <summary>The record as it will be sent.</summary>
    public GuildInfo Edited => myUnionInfo;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        // Reads tagIconIdx at the tap, so the badge dialog starts from the latest choice and not
        // from the badge at opening.
        UIHelp.OnBtnClick(BtnSelect, () => Panels.OpenPanel(new UIUnionBadgeChangeDialogData { IconIdx = tagIconIdx }));
        UIHelp.OnBtnClick(BtnLanguage, () => Offered.Get<ILanguageChoice>().ChooseUnionLanguage((int)myUnionInfo.Lang));
        UIHelp.OnBtnClick(BtnLevelRequirementSelect, () => ShowList(ImgLevelSelect));
        UIHelp.OnBtnClick(BtnMemberSelect, () => ShowList(ImgMemberRequirement));
        UIHelp.OnBtnClick(BtnNoVerification, () => PickCondition(GuildCondition.None));
        UIHelp.OnBtnClick(BtnVerificationRequired, () => PickCondition(GuildCondition.Require));
        UIHelp.OnBtnClick(BtnApplicationDeclined, () => PickCondition(GuildCondition.Decline));
        UIHelp.OnBtnClick(BtnHideAllTip, HideLists);
        UIHelp.OnBtnClick(BtnConfirm, OnSaveChangeCall);
    }

    protected override void OnShow()
    {
        // OnHide leaves the lists alone, so one that was open when the panel went away is closed
        // here.
        HideLists();
        UpUnionInfo();
        ListenerType.OnUnionIconChange.Listen(this, ShowBadge);
        ListenerType.OnChangeUnionLang.Listen(this, lang => ShowLanguage((Lang)lang));
    }

    /// <summary>
    /// Pairs with the Listen calls in OnShow, which register again at the next showing.
    /// </summary>
    protected override void OnHide() => EventBus.Forget(this);

    /// <summary>
    /// Without a union it returns at once, and the copy, the fields and the stage buttons stay as
    /// they were.
    /// </summary>
    private void UpUnionInfo()
    {
        if (UnionData.Instance.MyUnionInfo is not { } shared)
            return;
        myUnionInfo = new GuildInfo
        {
            Id = shared.Id,
            Icon = shared.Icon,
            Name = shared.Name,
            Abbr = shared.Abbr,
            Lang = shared.Lang,
            Level = shared.Level,
            Notice = shared.Notice,
            Pass = shared.Pass,
            Condition = shared.Condition,
            Exp = shared.Exp,
            GroupId = shared.GroupId,
        };
        myUnionInfo.Members.AddRange(shared.Members);
        tempUnionInfo = shared.Clone();
        ShowBadge(shared.Icon);
        InputFieldUnionName.Text = shared.Name;
        // A union without a tag gets the prompt as real field text, which OnSaveChangeCall has to
        // recognise and strip.
        InputFieldUnionNameAbbrev.Text =
            shared.Abbr.Length > 0 ? shared.Abbr : Loc.Get(Texts.UIUnion.EnterAbbr, "Abbr");
        InputFieldUnionDesc.Text = shared.Notice;
        if (shared.Lang == Lang.Unknown)
            shared.Lang = Lang.En;
        ShowLanguage(myUnionInfo.Lang);
        UpLevelText(myUnionInfo.Pass);
        UpMemberRequirementText(myUnionInfo.Condition);
        InitLevelSelectBtns();
    }

    private void ShowBadge(int badge)
    {
        tagIconIdx = badge;
        ImgUnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(badge);
    }

    /// <summary>
    /// Stores the language as given, even Unknown; only the label falls back to English.
    /// </summary>
    private void ShowLanguage(Lang lang)
    {
        myUnionInfo.Lang = lang;
        TextLanguage.Text = UnionLook.Language(lang is Lang.Unknown ? Lang.En : lang);
    }

    private void UpLevelText(int level)
    {
        myUnionInfo.Pass = level;
        TextLevelRequirement.Text = UnionLook.Stage(level);
    }

    private void UpMemberRequirementText(GuildCondition condition)
    {
        myUnionInfo.Condition = condition;
        TextMember.Text = UnionLook.Condition(condition);
    }

    private void InitLevelSelectBtns()
    {
        // The choices are built anew on each showing, so the old buttons must go first or each
        // stage would be listed twice.
        ImgLevelSelectBg.DestroyChildren();
        foreach (var stage in ConstKey.UnionLevelCondition.Row().NumValues)
        {
            // Declared inside the loop so that each button's handler keeps its own stage. A stage
            // of 0 is labelled "Unlimited" by UnionLook.Stage.
            var value = (int)stage;
            var choice = Kit.Button(
                    ButtonStyle.Neutral,
                    out var button,
                    Kit.Literal(UnionLook.Stage(value), TextStyles.Heading),
                    "BtnLevelSelect"
                )
                .Compact()
                .Wide(ChoiceWidth);
            UIHelp.OnBtnClick(
                button,
                () =>
                {
                    UpLevelText(value);
                    HideLists();
                }
            );
            ImgLevelSelectBg.AddChild(choice);
        }
    }

    private void PickCondition(GuildCondition condition)
    {
        UpMemberRequirementText(condition);
        HideLists();
    }

    /// <summary>
    /// Closes the other list first, so one is open at a time, and raises BtnHideAllTip, whose tap
    /// closes it again.
    /// </summary>
    private void ShowList(RectNode list)
    {
        HideLists();
        list.SetActive(true);
        BtnHideAllTip.Node.SetActive(true);
    }

    private void HideLists()
    {
        ImgLevelSelect.SetActive(false);
        ImgMemberRequirement.SetActive(false);
        BtnHideAllTip.Node.SetActive(false);
    }

    private void OnSaveChangeCall()
    {
        myUnionInfo.Icon = tagIconIdx;
        var abbr = InputFieldUnionNameAbbrev.Text;
        // The prompt counts as no tag. Its fallback "Abbr" has four letters and would pass
        // AbbrPattern, so without this test it could be saved as the union's tag.
        if (abbr == Loc.Get(Texts.UIUnion.EnterAbbr, "Abbr"))
            abbr = "";
        var notice = InputFieldUnionDesc.Text;
        if (notice == Loc.Get(Texts.UIUnion.UnionDefaultDesc, "No New announcements."))
            notice = "";
        var name = InputFieldUnionName.Text;
        // The checks stop at the first failure, so one tap brings up one toast and nothing is
        // sent. An empty tag or notice skips its check.
        if (
            !CheckUnionName(name)
            || (abbr.Length > 0 && !CheckUnionAbbr(abbr))
            || (notice.Length > 0 && !CheckUnionDesc(notice))
        )
            return;
        // An empty tag or notice leaves the value copied at opening in place.
        if (abbr.Length > 0)
            myUnionInfo.Abbr = abbr;
        if (notice.Length > 0)
            myUnionInfo.Notice = notice;
        myUnionInfo.Name = name;
        // UpUnionInfo may swap myUnionInfo before the answer comes, so the callback holds on to
        // the record that was sent.
        var sent = myUnionInfo;
        UnionData.Instance.SendChangeUnionInfo(sent, _ => Saved(sent));
    }

    private void Saved(GuildInfo sent)
    {
        UIHelp.Toast(Texts.UIUnion.ChangeOkTips);
        ListenerType.OnChangeUnionInfo.Fire();
        ListenerType.OnUpdateUnion.Fire();
        CloseSelf();
        // Each event is logged only for a setting that differs from the state at opening; stage
        // and condition share one event, so a change to either reports both.
        if (tempUnionInfo.Notice != sent.Notice)
            ZetSdk.LogEvent("Announcements");
        if (tempUnionInfo.Icon != sent.Icon)
            ZetSdk.LogEvent("changeClanBadge", ("id", sent.Icon));
        if (tempUnionInfo.Lang != sent.Lang)
            ZetSdk.LogEvent("changeClanLanguage", ("language", LangName(sent.Lang)));
        if (tempUnionInfo.Pass != sent.Pass || tempUnionInfo.Condition != sent.Condition)
            ZetSdk.LogEvent(
                "changeApplySetting",
                ("levelRequirement", sent.Pass),
                ("memberRequirement", ConditionName(sent.Condition))
            );
    }

    private static string LangName(Lang lang) =>
        lang switch
        {
            Lang.En => "En",
            Lang.Zh => "Zh",
            _ => "Unknown",
        };

    private static string ConditionName(GuildCondition condition) =>
        condition switch
        {
            GuildCondition.Require => "Require",
            GuildCondition.Decline => "Decline",
            _ => "None",
        };

    private bool CheckUnionName(string name)
    {
        if (name.Length < UIUnionCreateDialog.ShortestName)
        {
            UIHelp.Toast(Texts.UIUnion.NameLowTips);
            return false;
        }
        return IsClean(InputFieldUnionName, name);
    }

    private bool CheckUnionAbbr(string abbr)
    {
        if (!AbbrPattern().IsMatch(abbr))
        {
            UIHelp.Toast(Texts.UIUnion.UnionAbbrTips);
            return false;
        }
        return IsClean(InputFieldUnionNameAbbrev, abbr);
    }

    private bool CheckUnionDesc(string notice) => IsClean(InputFieldUnionDesc, notice);

    /// <summary>Whether the text holds no forbidden word; otherwise the field shows it masked.</summary>
    private static bool IsClean(TextInput field, string text)
    {
        var masked = StringExt.ReplaceSensitiveWord(text);
        if (masked.Id == 0)
            return true;
        // The masked text replaces what was typed, so the player sees what was refused and has to
        // confirm again.
        field.Text = masked.Text;
        UIHelp.Toast(Texts.UIUnion.ChangeFailTips);
        return false;
    }

    /// <summary>
    /// Three or four ASCII letters or digits: "AB1" passes, while "AB" and "ABCDE" do not.
    /// </summary>
    [GeneratedRegex("^[0-9a-zA-Z]{3,4}$")]
    private static partial Regex AbbrPattern();
}
