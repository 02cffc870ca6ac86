/*
 * Builds the dialog that edits a union's icon, name, abbreviation, notice, language, level
 * requirement and way of joining. Layout fills the fields through out arguments and As calls, so
 * they are null until it has run. Labelled puts a caption before a text input, while Choice makes
 * a whole row tappable, with a caption, the current value and an arrow. The level and member rows
 * carry their lists of choices with them, and a tap area stretched over the dialog catches taps
 * beside an open list.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionSettingDialog
{
    /// <summary>
    /// CaptionWidth is the same for the Choice rows, so their values start on one line. The member
    /// options are ChoiceWidth + 120, that is 420 wide.
    /// </summary>
    private const float ChoiceWidth = 300,
        CaptionWidth = 220;

    /// <summary>
    /// An open list of choices is drawn, and touched, in front of the rows below it and of the catcher that closes it.
    /// </summary>
    private const int ChoicesOrder = 1;

    private Image ImgUnionIcon = null!;
    /// <summary>
    /// The name takes 16 characters and the abbreviation 4. The notice borrows its limit from
    /// UIUnionChangeNotice, so changing NoticeLimit there changes this input too.
    /// </summary>
    private TextInput InputFieldUnionName = null!,
        InputFieldUnionNameAbbrev = null!,
        InputFieldUnionDesc = null!;
    /// <summary>
    /// The value texts of the three Choice rows. Choice passes on the caller's argument text as the
    /// label's name, so renaming one of these fields changes that name as well.
    /// </summary>
    private Label TextLevelRequirement = null!,
        TextMember = null!,
        TextLanguage = null!;
    /// <summary>
    /// BtnHideAllTip is stretched over the whole dialog and added after its content, which is why
    /// the lists raise their SortOrder to stay in front of it.
    /// </summary>
    private Button btn_tips_close = null!,
        BtnSelect = null!,
        BtnLanguage = null!,
        BtnLevelRequirementSelect = null!,
        BtnMemberSelect = null!,
        BtnNoVerification = null!,
        BtnVerificationRequired = null!,
        BtnApplicationDeclined = null!,
        BtnConfirm = null!,
        BtnHideAllTip = null!;
    /// <summary>
    /// The level list is caught twice in one chain: ImgLevelSelectBg right after the column is
    /// made, ImgLevelSelect after its surface and placement are applied. That column has no
    /// children here, while the member list gets its three buttons at once.
    /// </summary>
    private RectNode ImgLevelSelect = null!,
        ImgLevelSelectBg = null!,
        ImgMemberRequirement = null!;

    /// <summary>
    /// The lists hang on their rows through With, so they are not rows of the dialog themselves.
    /// Their offsets of -560 and -330 from the bottom right are fixed numbers, not worked out from
    /// the height of the list, so adding or removing options calls for a look at them.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIUnion.SettingsTitle,
                out btn_tips_close,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Icon(out ImgUnionIcon, 180))
                        .Tappable(out BtnSelect)
                        .With(Kit.Icon(Sprites.IconEdit, 56).At(Anchor.BottomRight, -6, 6)),
                    Kit.Column(
                            gap: 12,
                            Labelled(
                                Texts.UIUnion.Name,
                                Kit.Field(Texts.UIUnion.Name, out InputFieldUnionName, limit: 16)
                            ),
                            Labelled(
                                Texts.UIUnion.Abbr,
                                Kit.Field(Texts.UIUnion.EnterAbbr, out InputFieldUnionNameAbbrev, limit: 4)
                            )
                        )
                        .FillWidth()
                ),
                Kit.Field(
                    Texts.UIUnion.NoticeHint,
                    out InputFieldUnionDesc,
                    limit: UIUnionChangeNotice.NoticeLimit,
                    lines: 3
                ),
                Choice(Texts.UIUnion.Language, out TextLanguage, out BtnLanguage),
                Choice(Texts.UIUnion.LevelRequirement, out TextLevelRequirement, out BtnLevelRequirementSelect)
                    .With(
                        Kit.Column(gap: 8)
                            .As(out ImgLevelSelectBg)
                            .On(Surface.Navy, 16)
                            .FitWidth()
                            .At(Anchor.BottomRight, 0, -560)
                            .Change(list => list.SortOrder = ChoicesOrder)
                            .As(out ImgLevelSelect)
                    ),
                Choice(Texts.UIUnion.MemberRequirement, out TextMember, out BtnMemberSelect)
                    .With(
                        Kit.Column(
                                gap: 8,
                                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.NoVerification, out BtnNoVerification)
                                    .Compact()
                                    .Wide(ChoiceWidth + 120),
                                Kit.Button(
                                        ButtonStyle.Neutral,
                                        Texts.UIUnion.VerificationRequired,
                                        out BtnVerificationRequired
                                    )
                                    .Compact()
                                    .Wide(ChoiceWidth + 120),
                                Kit.Button(
                                        ButtonStyle.Neutral,
                                        Texts.UIUnion.ApplicationDeclined,
                                        out BtnApplicationDeclined
                                    )
                                    .Compact()
                                    .Wide(ChoiceWidth + 120)
                            )
                            .On(Surface.Navy, 16)
                            .FitWidth()
                            .At(Anchor.BottomRight, 0, -330)
                            .Change(list => list.SortOrder = ChoicesOrder)
                            .As(out ImgMemberRequirement)
                    ),
                Kit.Button(ButtonStyle.Main, Texts.UIUnion.Save, out BtnConfirm)
            )
            .With(Kit.TapArea(out BtnHideAllTip).Stretched());

    /// <summary>
    /// The caption is always 120 wide and the input takes the rest, so the name and abbreviation
    /// inputs line up.
    /// </summary>
    private static RectNode Labelled(string key, RectNode field) =>
        Kit.Row(gap: 12, Kit.Text(key, TextStyles.Caption).Wide(120), field.FillWidth());

    /// <summary>A setting's name, its value and the button that opens its choices, named as the caller's fields.</summary>
    private static RectNode Choice(
        string key,
        out Label value,
        out Button button,
        [CallerArgumentExpression(nameof(value))] string valueName = "",
        [CallerArgumentExpression(nameof(button))] string buttonName = ""
    ) =>
        Kit.Row(
                gap: 16,
                Kit.Text(key, TextStyles.Strong).Wide(CaptionWidth).Aligned(Anchor.Left),
                Kit.Text(out value, TextStyles.Strong, valueName).FillWidth(),
                Kit.Icon(Sprites.IconArrowDown, 56)
            )
            .On(Surface.Card, new Insets(24, 12, 24, 12))
            .Tappable(out button, buttonName);
}
