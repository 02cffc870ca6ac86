/*
 * Builds the widget tree of the union quest page and assigns the fields its logic fills. From top
 * to bottom come the header card with level bar and chest, the time row and the scrolling quest
 * list. The waiting mark belongs to the panel around the list, not to the list itself, because the
 * page hides the list while the mark turns.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionQuest
{
    /// <summary>
    /// The chest's other measures follow from this one: at 200 the box is 200 by 240, leaving 40
    /// for the caption, the picture is 176 and the rays are 280.
    /// </summary>
    private const float ChestSize = 200;

    private Image UnionIcon = null!,
        ExpFill = null!;
    private Label UnionName = null!,
        UnionLevel = null!,
        ExpText = null!,
        LeftTime = null!,
        RewardNum = null!;
    private Button BtnBack = null!,
        ChestIcon = null!,
        BtnTip = null!;
    private ScrollView TaskScroll = null!;
    /// <summary>
    /// ReceiveMark is the glow behind the chest and RedPoint the badge around RewardNum;
    /// UpdateRewardChest switches the two together.
    /// </summary>
    private RectNode ReceiveMark = null!,
        RedPoint = null!,
        QusetsTitle1 = null!,
        QusetsTitle2 = null!,
        LoadingMark = null!;

    /// <summary>
    /// Both headings live in the scroll column, main before weekly. InitQuestList puts main quests
    /// at the sibling index of QusetsTitle2, so the headings have to share a parent with the quest
    /// rows and keep this order.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
            Texts.UIUnionQuest.Title,
            out BtnBack,
            Kit.Panel(
                Surface.Card,
                Kit.Row(
                    gap: 24,
                    Kit.Icon(out UnionIcon, 168, "union_icon"),
                    Kit.Column(
                            gap: 12,
                            Kit.Text(out UnionName, TextStyles.Heading, "union_name").FitWidth(520),
                            Kit.Tag(out UnionLevel, UiColors.Blue, "union_level"),
                            Kit.Bar(out ExpFill, out ExpText, BarColor.Blue, "exp_process_bar", "exp_process_txt")
                                .FillWidth()
                        )
                        .FillWidth()
                        .Aligned(Anchor.Left),
                    LevelChest()
                )
            ),
            Kit.Row(
                    Kit.Icon(Sprites.IconClock, 48),
                    Kit.Text(out LeftTime, TextStyles.Small, "left_time"),
                    Kit.Spacer(),
                    Kit.InfoButton(out BtnTip)
                )
                .On(Surface.Navy, new Insets(24, 8, 16, 8)),
            Kit.Panel(
                    Surface.Glass,
                    Kit.ScrollColumn(out TaskScroll, gap: 16, "task_scroll")
                        .FillHeight()
                        .With(
                            Kit.Heading(Texts.UIUnionQuest.MainQuests).As(out QusetsTitle1, "QusetsTitle_1"),
                            Kit.Heading(Texts.UIUnionQuest.WeeklyQuests).As(out QusetsTitle2, "QusetsTitle_2")
                        )
                )
                .FillHeight()
                .With(Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark))
        );

    /// <summary>The chest of the levels reached, glowing while one waits, with how many wait.</summary>
    private RectNode LevelChest() =>
        Kit.Box(
                ChestSize,
                ChestSize + 40,
                Kit.Rays(ChestSize * 1.4f).Astride(Anchor.Center, 0, 20).As(out ReceiveMark, "ReceiveMark"),
                Kit.Picture(Sprites.UnionChest1, ChestSize - 24).At(Anchor.Top).Bobbing(8),
                Kit.Text(Texts.UIUnionQuest.LevelChest, TextStyles.Small).FitWidth(ChestSize + 40).At(Anchor.Bottom),
                Kit.Badge(out RewardNum).As(out RedPoint, "RedPoint")
            )
            .Tappable(out ChestIcon, "chest_icon");
}
