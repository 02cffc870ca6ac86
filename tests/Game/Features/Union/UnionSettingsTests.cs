/*
 * Edits a union's tag, notice and joining rule through its dialogs and checks that the result
 * reaches both UnionData and the members page. The game founds the union first, because the
 * founder is the one who may manage it. Saving closes the dialog and the page catches up later, so
 * the checks after a save wait for the new text instead of reading it at once.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>The union's settings as its founder edits them on the members page.</summary>
public sealed class UnionSettingsTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(stage: 46, TestGame.Veteran);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tag_of_three_or_four_letters_or_digits_is_kept_an_emptied_notice_keeps_the_old_one_and_joining_is_chosen()
    {
        game.FoundUnion("Night Shift");
        // Writes the record before the hub opens, so there is a tag and a notice for the refusals
        // and the emptied field to leave in place.
        game.ChangeUnion(record => (record.Abbr, record.Notice) = ("NSH", "Fight at nine."));
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnMember");
        game.WaitFor<UIUnionMembers>();
        game.Tap("UIUnionMembers/BtnManage");
        game.Tap("UIUnionMembers/BtnUnionSetting");
        var settings = game.WaitFor<UIUnionSettingDialog>();

        // AB fails by its length. The other four have three characters, so they are refused for
        // what they contain: a hyphen, a space, an accented letter and Chinese characters.
        foreach (var refused in new[] { "AB", "A-B", "A B", "NÉH", "夜班队" })
        {
            game.Retype("UIUnionSettingDialog/InputFieldUnionNameAbbrev", refused);
            // The toast of the last refusal is wiped, so that each refusal is seen to make its own.
            game.Find("UICommonToast/Tips")?.Get<Label>()?.Text = "";
            game.Tap("UIUnionSettingDialog/BtnConfirm");
            game.WaitUntil(() => Toast() == Loc.Get(Texts.UIUnion.UnionAbbrTips), what: $"the refusal of {refused}");
            Assert.True(game.IsShowing<UIUnionSettingDialog>());
        }
        // Five refusals later the tag is still the one set at the start, so none of them got
        // through to the union.
        Assert.Equal("NSH", UnionData.Instance.MyUnionInfo!.Abbr);

        // Mixes a digit with both cases; the tag must come back with its case unchanged.
        game.Retype("UIUnionSettingDialog/InputFieldUnionNameAbbrev", "N5h");
        game.Retype("UIUnionSettingDialog/InputFieldUnionDesc", "");
        game.Tap("UIUnionSettingDialog/BtnMemberSelect");
        game.Tap("UIUnionSettingDialog/BtnVerificationRequired");
        Assert.Equal(Loc.Get(Texts.UIUnion.VerificationRequired), game.TextOf("UIUnionSettingDialog/TextMember"));
        game.Tap("UIUnionSettingDialog/BtnConfirm");
        game.WaitUntil(() => !game.IsShowing<UIUnionSettingDialog>(), what: "the saved settings");
        // The dialog has closed, but the reference taken when it opened still gives its edited
        // record, where the old notice has replaced the emptied one.
        Assert.Equal(("N5h", "Fight at nine."), (settings.Edited.Abbr, settings.Edited.Notice));
        var members = game.WaitFor<UIUnionMembers>();
        game.WaitUntil(() => game.TextOf("UIUnionMembers/TextUnionName") == "[N5h] Night Shift", what: "the new tag");
        Assert.Equal("Fight at nine.", game.TextOf("UIUnionMembers/TextUnionDesc"));
        Assert.Single(members.Members);
        game.WaitUntil(
            () => UnionData.Instance.MyUnionInfo?.Condition == GuildCondition.Require,
            what: "the union to ask for approval"
        );
        // Leaves time for the members to be read again, so that the buttons below are judged on
        // the new answer.
        game.Wait(1);

        // The hub, told of the change, has asked for the members again: the founder still runs the union.
        game.Tap("UIUnionMembers/BtnManage");
        Assert.True(game.IsActive("UIUnionMembers/BtnInitiationApplyfor"));
        Assert.True(game.IsActive("UIUnionMembers/BtnChangeNotice"));
    }

    /// <summary>
    /// The notice can be written from its own dialog or from the settings, and both must treat a
    /// missing notice alike.
    /// </summary>
    [Theory]
    [InlineData(
        "UIUnionMembers/BtnChangeNotice",
        "UIUnionChangeNotice/InputFieldUnionDesc",
        "UIUnionChangeNotice/btn_tips_ok"
    )]
    [InlineData(
        "UIUnionMembers/BtnUnionSetting",
        "UIUnionSettingDialog/InputFieldUnionDesc",
        "UIUnionSettingDialog/BtnConfirm"
    )]
    public void A_union_without_a_notice_gets_just_the_words_typed(string opener, string field, string save)
    {
        game.FoundUnion("Night Shift");
        UnionWing.OpenHub(game);
        game.Tap("UIUnionRank/BtnMember");
        game.WaitFor<UIUnionMembers>();
        // With no notice the page shows a default text, which is for display and must not get into
        // the field.
        Assert.Equal(Loc.Get(Texts.UIUnion.UnionDefaultDesc), game.TextOf("UIUnionMembers/TextUnionDesc"));
        game.Tap("UIUnionMembers/BtnManage");
        game.Tap(opener);

        // Were the default text in the field, the typed words would be joined to it and saved
        // along with it.
        Assert.Equal("", game.Find(field)!.Get<TextInput>()!.Text);
        game.TypeInto(field, "Meet at nine.");
        game.Tap(save);

        game.WaitUntil(
            () => game.TextOf("UIUnionMembers/TextUnionDesc") == "Meet at nine.",
            what: "the members page to show the new notice"
        );
        Assert.Equal("Meet at nine.", UnionData.Instance.MyUnionInfo!.Notice);
    }

    /// <summary>
    /// Gives an empty string while the toast is missing or hidden, so that text left in a hidden
    /// toast does not satisfy a wait.
    /// </summary>
    private string Toast() =>
        game.Find("UICommonToast/Tips") is { ActiveInHierarchy: true } ? game.TextOf("UICommonToast/Tips") : "";
}
