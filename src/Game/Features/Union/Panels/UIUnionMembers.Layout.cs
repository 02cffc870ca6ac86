/*
 * Builds the widget tree of the own-union page and keeps the parts that the page's logic drives.
 * Layout stacks a header card, the member list and a bottom row, then lays the menus and tips over
 * them. The out arguments and As calls assign the fields, so Layout has to run before any handler
 * is wired or any text is set. Nothing here hides the overlays; the page's HideAllTips does that
 * each time it is shown.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionMembers
{
    /// <summary>
    /// Shared by the manage menu and the member menu, so their buttons line up at one width, in the
    /// layout's own units.
    /// </summary>
    private const float MenuButtonWidth = 440;

    private Image ImgUnionIcon = null!;
    /// <summary>
    /// TextUnionRank shows cups beside the cup icon, not a place in a ranking. The last two belong
    /// to the floating tips and get their text when a tip is opened.
    /// </summary>
    private Label TextUnionName = null!,
        TextUnionDesc = null!,
        TextUnionRank = null!,
        TextUnionId = null!,
        TextUnionLv = null!,
        TextUnionPopulation = null!,
        TextRankTips = null!,
        TextPlayerRankTips = null!;
    /// <summary>
    /// Makes its rows with UnionMemberPlayerItem.Create; UpPlayersInfo later gives it the row count
    /// and the callback that fills a row by index.
    /// </summary>
    private GridScroller<UnionMemberPlayerItem> PlayerScroll = null!;
    /// <summary>
    /// ImageRankBg is a button in spite of its name: Tappable hands it out for the row with the cup
    /// icon and count, and a tap there opens the union's cup tip.
    /// </summary>
    private Button BtnBack = null!,
        BtnTip = null!,
        BtnManage = null!,
        BtnHideAllTip = null!,
        BtnInitiationApplyfor = null!,
        BtnUnionSetting = null!,
        BtnChangeNotice = null!,
        BtnFindUnion = null!,
        BtnQuitUnion = null!,
        BtnPlayerInfo = null!,
        BtnFight = null!,
        ImageRankBg = null!;
    /// <summary>
    /// Kept as nodes because the page switches the first five on and off as a whole. The two dots
    /// are instead handed to RedDotItem components, and both follow RedDotType.HasApproval, so a
    /// waiting application marks the manage button as well as the entry inside its menu.
    /// </summary>
    private RectNode LoadingMark = null!,
        ImgManageSelect = null!,
        ImgPlayerMenu = null!,
        ImgRankTips = null!,
        ImgPlayerRankTips = null!,
        ApplicationsDot = null!,
        ManageDot = null!;

    /// <summary>
    /// The full-screen tap area comes before the menus in the overlay list, so that they lie above
    /// it and receive their own taps while a tap elsewhere closes them. ImgPlayerMenu and
    /// ImgPlayerRankTips are anchored at the centre because PlaceAt works out their position as an
    /// offset from the parent's centre; another anchor would shift them. ImgRankTips stays at its
    /// fixed place under the top edge.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIUnion.MembersTitle,
                out BtnBack,
                Kit.Panel(
                    Surface.Card,
                    Kit.Row(
                        gap: 24,
                        Kit.Icon(out ImgUnionIcon, 200),
                        Kit.Column(
                                gap: 8,
                                Kit.Text(out TextUnionName, TextStyles.Heading).FitWidth(640),
                                Kit.Row(
                                    gap: 16,
                                    Kit.Text(out TextUnionId, TextStyles.Caption),
                                    Kit.Tag(out TextUnionLv, UiColors.Blue)
                                ),
                                Kit.Row(
                                    gap: 24,
                                    Kit.Row(
                                            Kit.Icon(Sprites.IconCup, 52),
                                            Kit.Text(out TextUnionRank, TextStyles.Strong)
                                        )
                                        .Tappable(out ImageRankBg),
                                    Kit.Row(
                                        Kit.Icon(Sprites.Head, 44),
                                        Kit.Text(out TextUnionPopulation, TextStyles.Caption)
                                    )
                                )
                            )
                            .FillWidth()
                            .Aligned(Anchor.Left)
                    ),
                    Kit.Panel(Surface.Well, Kit.Text(out TextUnionDesc, TextStyles.Body).FillWidth())
                ),
                Kit.Panel(Surface.Glass, Lists.Rows(out PlayerScroll, UnionMemberPlayerItem.Create, rowHeight: 128))
                    .FillHeight()
                    .With(
                        Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    ),
                Kit.Row(
                    Kit.InfoButton(out BtnTip),
                    Kit.Spacer(),
                    Kit.Button(ButtonStyle.Main, Texts.UIUnion.Manage, out BtnManage, icon: Sprites.IconGear)
                        .With(Kit.RedDot(out ManageDot))
                        .Change(node => node.Add(new RedDotItem(ManageDot, RedDotType.HasApproval)))
                )
            )
            .With(
                Kit.TapArea(out BtnHideAllTip).Stretched(),
                ManageMenu().At(Anchor.BottomRight, -32, 200).As(out ImgManageSelect),
                Kit.Column(
                        gap: 16,
                        Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.PlayerInfo, out BtnPlayerInfo)
                            .Wide(MenuButtonWidth),
                        Kit.Button(ButtonStyle.Main, Texts.UIUnion.Fight, out BtnFight, icon: Sprites.IconAttack)
                            .Wide(MenuButtonWidth)
                    )
                    .On(Surface.Navy, 24)
                    .At(Anchor.Center)
                    .As(out ImgPlayerMenu),
                Kit.Tip(out TextRankTips, pointsUp: true).At(Anchor.Top, 0, -620).As(out ImgRankTips),
                Kit.Tip(out TextPlayerRankTips).At(Anchor.Center).As(out ImgPlayerRankTips)
            );

    /// <summary>
    /// Holds all five entries whatever the player's job is. OnShowUnionManage hides those the job
    /// does not permit each time the menu opens, so a new entry that needs a permit has to be
    /// switched there too.
    /// </summary>
    private RectNode ManageMenu() =>
        Kit.Column(
                gap: 16,
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.Applications, out BtnInitiationApplyfor)
                    .Wide(MenuButtonWidth)
                    .With(Kit.RedDot(out ApplicationsDot))
                    .Change(node => node.Add(new RedDotItem(ApplicationsDot, RedDotType.HasApproval))),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.Settings, out BtnUnionSetting).Wide(MenuButtonWidth),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.ChangeNotice, out BtnChangeNotice).Wide(MenuButtonWidth),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.FindUnion, out BtnFindUnion).Wide(MenuButtonWidth),
                Kit.Button(ButtonStyle.Danger, Texts.UIUnion.QuitUnion, out BtnQuitUnion).Wide(MenuButtonWidth)
            )
            .On(Surface.Navy, 24);
}
