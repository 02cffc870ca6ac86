/*
 * Builds the node tree of the arena tab and holds the fields through which the panel's logic
 * reaches it. Layout makes the page and lays the waiting mark, the lock, the menu and the tier
 * celebration over it, calling Menu, PassWidget and LevelUp for the larger pieces. Each piece
 * hands its nodes to the fields as it is built. Which of them show is decided later, by OnShow,
 * InitPanel and the server's answers, so a new overlay needs a place there that switches it.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed partial class UIArena
{
    /// <summary>Degrees a second that the arena's waiting marks turn.</summary>
    public const float WaitingTurn = -100;

    /// <summary>
    /// The two rooms are heights of the stacks round the tip and the button, not of the tip and
    /// button themselves. PlayLevelUpIE switches off only the inner nodes, so the stacks go on
    /// taking up their space.
    /// </summary>
    private const float TipRoom = 72,
        ButtonRoom = 132,
        MenuButtonWidth = 520;

    /// <summary>
    /// SeasonNum and SeasonTime are hidden while InitPanel waits for a sign-in. UnlockCond gets its
    /// text only when the arena is locked, and RegionNum only below the master line.
    /// </summary>
    private Label TitleText = null!,
        SeasonNum = null!,
        SeasonTime = null!,
        RegionNum = null!,
        UnlockCond = null!,
        TicketNum = null!;
    /// <summary>
    /// Rows come from ArenaRankItem.Create and are filled by InitRankItem, which uses the row's
    /// index in arenaRankList. The list therefore has to grow before the scroller is told the new
    /// count.
    /// </summary>
    private GridScroller<ArenaRankItem> RankScroll = null!;
    /// <summary>
    /// Stands outside the scroller, so it stays in view while the ranking moves. Layout looks it up
    /// on the node that Create returned, and it is the one row filled as the player's own.
    /// </summary>
    private ArenaRankItem MyRankItem = null!;
    /// <summary>
    /// All three act through Online, so without a network a tap shows a toast and opens nothing.
    /// ShowTickets greys BtnFight when fewer than one ticket is left.
    /// </summary>
    private Button BtnFight = null!,
        BtnDefence = null!,
        BtnHistory = null!;
    /// <summary>
    /// BtnMaster and BtnElites open the same ranking under two captions, and LayOutSide shows one
    /// of them. BtnMenuBack is the dialog's own backdrop, fetched in Menu once the frame exists,
    /// and closes the menu as BtnMenuClose does. PanelBattlePass is the whole pass widget, which
    /// takes no taps until the pass reports a highest level.
    /// </summary>
    private Button BtnMenu = null!,
        BtnRewards = null!,
        BtnMaster = null!,
        BtnElites = null!,
        BtnLastSeason = null!,
        BtnDesc = null!,
        BtnMenuClose = null!,
        BtnMenuBack = null!,
        BtnLvUpClose = null!,
        PanelBattlePass = null!;
    /// <summary>
    /// TextLevel names the level being filled: level 4 with 3 of 10 medals reads 5 beside 3/10. At
    /// the highest level it shows that level itself, and TextProgress a fixed text.
    /// </summary>
    private Label LevelName = null!,
        LvUpTip = null!,
        TextProgress = null!,
        TextLevel = null!;
    /// <summary>
    /// LevelIcon shows the old tier first and the new one in mid-hop. SliderBattlePass fills by
    /// medals held over medals needed, 3 of 10 giving 0.3, and stays empty when none are needed.
    /// </summary>
    private Image LevelIcon = null!,
        SliderBattlePass = null!;
    /// <summary>
    /// PassProgress and PassLoading share one place and take turns. lineRoot may hold nothing but
    /// notches, since ShowPassMarks casts and places each child: a level of 5 medals uses 4
    /// notches, at 0.2, 0.4, 0.6 and 0.8 of the bar, and spare ones are hidden for reuse. MenuDot
    /// repeats RewardsDot, so that a waiting reward is seen with the menu closed.
    /// </summary>
    private RectNode LockPanel = null!,
        LoadingPanel = null!,
        MasterMark = null!,
        RegionTag = null!,
        MenuPanel = null!,
        LevelUpPanel = null!,
        Effect_duanwei_01 = null!,
        LevelBadge = null!,
        ReceiveMark = null!,
        PassProgress = null!,
        PassLoading = null!,
        lineRoot = null!,
        RewardsDot = null!,
        MenuDot = null!,
        HistoryDot = null!;

    /// <summary>
    /// Has to run before OnInit, which binds the buttons captured here. RegionTag and MasterMark
    /// are both built, and LayOutSide shows the one for the player's side of the master line.
    /// </summary>
    protected override Node Layout() =>
        Kit.TabPage(
                Texts.UIArena.PageTitle,
                Kit.Stack(
                        Kit.Picture(Sprites.ArenaBanner, height: 260),
                        Kit.Column(
                            gap: 4,
                            Kit.Text(out SeasonNum, TextStyles.Heading),
                            Kit.Text(out SeasonTime, TextStyles.Small)
                        )
                    )
                    .With(Kit.Tag(out RegionNum, UiColors.Blue).At(Anchor.BottomRight, -16, 8).As(out RegionTag)),
                Kit.Row(
                    Kit.Icon(Sprites.RankLevelIcon8, 64).As(out MasterMark),
                    Kit.Text(out TitleText, TextStyles.Heading),
                    Kit.Spacer(),
                    PassWidget(),
                    Kit.IconButton(Sprites.IconMenu, out BtnMenu).With(Kit.RedDot(out MenuDot))
                ),
                Kit.Panel(
                        Surface.Glass,
                        Lists.Rows(out RankScroll, ArenaRankItem.Create, rowHeight: 132, pullToLoad: true)
                    )
                    .FillHeight(),
                ArenaRankItem.Create().Node.Named("MyRankItem").Change(node => MyRankItem = node.Get<ArenaRankItem>()!),
                Kit.Row(
                    gap: 24,
                    Kit.FeatureButton(Sprites.IconShield, Texts.UIArena.Defence, out BtnDefence),
                    Kit.Column(
                            gap: 6,
                            Kit.Button(ButtonStyle.Main, Texts.UIArena.Fight, out BtnFight, icon: Sprites.ArenaTicket),
                            Kit.Text(out TicketNum, TextStyles.Small)
                        )
                        .FitWidth(),
                    Kit.FeatureButton(Sprites.IconScroll, Texts.UIArena.History, out BtnHistory)
                        .With(Kit.RedDot(out HistoryDot))
                )
            )
            .With(
                Kit.Spinner(degreesPerSecond: WaitingTurn).Astride(Anchor.Center).As(out LoadingPanel),
                Kit.Overlay(
                        Kit.Backdrop(),
                        Kit.Panel(
                                Surface.Card,
                                Kit.Picture(Sprites.UnlockArena, height: 220),
                                Kit.Text(out UnlockCond, TextStyles.Heading)
                            )
                            .Wide(860)
                    )
                    .Stretched()
                    .As(out LockPanel),
                Menu(),
                LevelUp()
            );

    /// <summary>The season's other screens.</summary>
    private RectNode Menu() =>
        Kit.Dialog(
                Texts.UIArena.Menu,
                out BtnMenuClose,
                Kit.Column(
                    24,
                    Kit.Button(ButtonStyle.Main, Texts.UIArena.Rewards, out BtnRewards)
                        .Wide(MenuButtonWidth)
                        .With(Kit.RedDot(out RewardsDot)),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIArena.MasterRank, out BtnMaster).Wide(MenuButtonWidth),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIArena.EliteRank, out BtnElites).Wide(MenuButtonWidth),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIArena.LastSeason, out BtnLastSeason).Wide(MenuButtonWidth),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIArena.Rules, out BtnDesc).Wide(MenuButtonWidth)
                )
            )
            .Change(menu => BtnMenuBack = menu.Require<PanelFrame>().Backdrop!)
            .Stretched()
            .As(out MenuPanel);

    /// <summary>The pass level and its medals, which an arena win adds to.</summary>
    private RectNode PassWidget() =>
        Kit.Row(
                gap: 8,
                Kit.Stack(Kit.Icon(Sprites.ItemIconBattlePass, 64), Kit.Text(out TextLevel, TextStyles.Small)),
                Kit.Stack(
                    Kit.Column(
                            gap: 2,
                            Kit.Bar(out SliderBattlePass, BarColor.Gold)
                                .Wide(200)
                                .With(new RectNode().Stretched().With(PassMark()).As(out lineRoot)),
                            Kit.Text(out TextProgress, TextStyles.Small)
                        )
                        .As(out PassProgress),
                    Kit.Spinner(48, WaitingTurn).As(out PassLoading)
                )
            )
            .With(Kit.Icon(Sprites.IconTick, 40).At(Anchor.TopRight).As(out ReceiveMark))
            .Tappable(out PanelBattlePass);

    /// <summary>A notch on the pass bar between two medals of a level.</summary>
    private static RectNode PassMark() =>
        Kit.Shape(Sprites.Rounded, Color.White.WithAlpha(0.5f)).Sized(4, 28).Astride(Anchor.Left);

    /// <summary>The new tier takes the place of the old one.</summary>
    private RectNode LevelUp() =>
        Kit.Overlay(
                Kit.Backdrop(),
                Kit.Column(
                    gap: 32,
                    Kit.Stack(
                            Kit.Rays(560, UiColors.Gold).As(out Effect_duanwei_01),
                            Kit.Column(Kit.Icon(out LevelIcon, 300), Kit.Text(out LevelName, TextStyles.Title))
                        )
                        .As(out LevelBadge),
                    // Their room is kept while they wait to pop in, so that the badge stays where it hopped.
                    Kit.Stack(Kit.Text(out LvUpTip, TextStyles.Heading).FitWidth(800)).Tall(TipRoom),
                    Kit.Stack(Kit.Button(ButtonStyle.Main, Texts.UIArena.Great, out BtnLvUpClose)).Tall(ButtonRoom)
                )
            )
            .Stretched()
            .As(out LevelUpPanel);
}
