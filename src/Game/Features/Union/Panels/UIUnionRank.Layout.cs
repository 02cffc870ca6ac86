/*
 * Builds the node tree of the union hub and fills the fields that the panel's logic wires and
 * updates. Layout is one nested expression in which out arguments and As calls hand the new
 * controls to their fields. The page holds the season row, the ranking list, the player's own row,
 * the card for players without a union and a row of feature buttons, and Menu lays a dialog over
 * it. Feature makes the two buttons whose picture or caption is set apart from the ordinary
 * feature buttons.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionRank
{
    /// <summary>
    /// A feature picture is FeatureSize square and its box is 24 higher, 136 by 160, which leaves
    /// room for the caption at the bottom. MenuButtonWidth is shared by the three menu buttons, so
    /// they line up whatever their captions say.
    /// </summary>
    private const float MenuButtonWidth = 520,
        FeatureSize = 136;

    /// <summary>
    /// The null! only quiets the nullable check: these are null until Layout assigns them, so
    /// nothing may touch them earlier. BtnQuestsLabel is kept because its words switch between
    /// quests and search with union membership.
    /// </summary>
    private Label SeasonNum = null!,
        LeftTime = null!,
        CoinNum = null!,
        UnreadNum = null!,
        BtnQuestsLabel = null!;
    /// <summary>
    /// Built with pullToLoad, which goes with the OnRightOrBottomLoad handler that asks for the
    /// next ranking page.
    /// </summary>
    private GridScroller<UIUnionRankItem> RankScroll = null!;
    /// <summary>
    /// Layout needs the row's node in the page, so its chain continues on Node and the widget is
    /// read back with Get.
    /// </summary>
    private UIUnionRankItem MyRankItem = null!;
    /// <summary>
    /// Feature gives this picture no sprite; it gets one when the reply about the player's own
    /// union names a rank.
    /// </summary>
    private Image ChestImg = null!;
    /// <summary>
    /// BtnMenuBack is not created here: Menu takes the backdrop of the dialog's PanelFrame, so a
    /// tap beside the menu can close it just as BtnMenuClose does. BtnIdleBox and BtnQuests go
    /// through Feature, which names the button after the caller's argument text, so renaming those
    /// fields changes the names passed to Tappable.
    /// </summary>
    private Button BtnBack = null!,
        BtnJoin = null!,
        BtnMember = null!,
        BtnChat = null!,
        BtnIdleBox = null!,
        BtnQuests = null!,
        BtnShop = null!,
        BtnMenu = null!,
        BtnRewards = null!,
        BtnLastSeason = null!,
        BtnDesc = null!,
        BtnMenuClose = null!,
        BtnMenuBack = null!;
    /// <summary>
    /// ApprovalDot, IdleDot and LevelDot are handed to RedDotItem components in Layout.
    /// ChatRedPoint has no such component and is switched by the panel itself together with the
    /// unread count.
    /// </summary>
    private RectNode SeasonBox = null!,
        NoUnion = null!,
        MenuPanel = null!,
        ChatRedPoint = null!,
        LoadingMark = null!,
        ApprovalDot = null!,
        IdleDot = null!,
        LevelDot = null!;

    /// <summary>
    /// Order matters within the button chains: With creates the dot and sets its field before
    /// Change passes that field to a new RedDotItem. The spinner hangs on the ranking panel through
    /// With, so it lies over the list and takes no row of the page.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIUnion.Title,
                out BtnBack,
                Kit.Row(
                    Kit.Column(
                            gap: 4,
                            Kit.Text(out SeasonNum, TextStyles.Heading),
                            Kit.Row(Kit.Icon(Sprites.IconClock, 44), Kit.Text(out LeftTime, TextStyles.Small))
                                .On(Surface.Navy, new Insets(20, 8, 28, 10))
                                .FitWidth()
                        )
                        .Aligned(Anchor.Left)
                        .FitWidth()
                        .As(out SeasonBox),
                    Kit.Spacer(),
                    Kit.Chip(Sprites.ItemIconUnionCoin, out CoinNum),
                    Kit.IconButton(Sprites.IconMenu, out BtnMenu)
                ),
                Kit.Text(Texts.UIUnion.Ranking, TextStyles.Strong).Aligned(Anchor.Left),
                Kit.Panel(
                        Surface.Glass,
                        Lists.Rows(out RankScroll, UIUnionRankItem.Create, rowHeight: 132, pullToLoad: true)
                    )
                    .FillHeight()
                    .With(
                        Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    ),
                UIUnionRankItem
                    .Create()
                    .Node.Named("MyRankItem")
                    .Change(node => MyRankItem = node.Get<UIUnionRankItem>()!),
                Kit.Panel(
                        Surface.Card,
                        Kit.Row(
                            gap: 24,
                            Kit.Icon(Sprites.UnionFlag, 150),
                            Kit.Text(Texts.UIUnion.NoUnionYet, TextStyles.Body).FillWidth(),
                            Kit.Button(ButtonStyle.Main, Texts.UIUnion.Join, out BtnJoin).Compact()
                        )
                    )
                    .As(out NoUnion),
                Kit.Row(
                    gap: 16,
                    Kit.FeatureButton(Sprites.IconUnionMembers, Texts.UIUnion.Members, out BtnMember)
                        .With(Kit.RedDot(out ApprovalDot))
                        .Change(node => node.Add(new RedDotItem(ApprovalDot, RedDotType.HasApproval))),
                    Kit.FeatureButton(Sprites.IconUnionChat, Texts.UIUnion.Chat, out BtnChat)
                        .With(Kit.Badge(out UnreadNum).As(out ChatRedPoint)),
                    Feature(Texts.UIUnion.IdleBox, out ChestImg, out _, out BtnIdleBox)
                        .Bobbing()
                        .With(Kit.RedDot(out IdleDot))
                        .Change(node => node.Add(new RedDotItem(IdleDot, RedDotType.IdleReward))),
                    Feature(Texts.UIUnion.Quests, out var quests, out BtnQuestsLabel, out BtnQuests)
                        .Change(_ => quests.SpriteName = Sprites.IconScroll)
                        .With(Kit.RedDot(out LevelDot))
                        .Change(node => node.Add(new RedDotItem(LevelDot, RedDotType.LevelReward))),
                    Kit.FeatureButton(Sprites.ShopBag, Texts.UIUnion.Shop, out BtnShop)
                )
            )
            .With(Menu());

    /// <summary>A round feature button whose picture and caption change with the player's union.</summary>
    private static RectNode Feature(
        string key,
        out Image picture,
        out Label caption,
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Kit.Box(
                FeatureSize,
                FeatureSize + 24,
                Kit.Icon(out picture, FeatureSize).At(Anchor.Top),
                Kit.Text(key, out caption, TextStyles.Small).FitWidth(FeatureSize + 32).At(Anchor.Bottom)
            )
            .Tappable(out button, name);

    /// <summary>The season's other screens.</summary>
    private RectNode Menu() =>
        Kit.Dialog(
                Texts.UIUnion.Menu,
                out BtnMenuClose,
                Kit.Column(
                    24,
                    Kit.Button(ButtonStyle.Main, Texts.UIUnion.Rewards, out BtnRewards).Wide(MenuButtonWidth),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.LastSeason, out BtnLastSeason).Wide(MenuButtonWidth),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.Rules, out BtnDesc).Wide(MenuButtonWidth)
                )
            )
            .Change(menu => BtnMenuBack = menu.Require<PanelFrame>().Backdrop!)
            .Stretched()
            .As(out MenuPanel);
}
