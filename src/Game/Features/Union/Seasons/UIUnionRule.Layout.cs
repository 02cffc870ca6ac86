/*
 * Builds the node tree of the union season dialog: an introduction and a page of rank tiers
 * stacked in one area under two tabs, with a card box's list laid over the dialog. Layout stores
 * the parts in fields as it builds them, and OnInit, InitPanel and OnClickBox reach the tree
 * through those fields, so it has to exist before they run. Tier rows and the box's lines come
 * later, one for each call of RankLevelItem and GroupText, when the lists are filled. Slot serves
 * both the tier rows and the union's own row.
 */
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Seasons;

public sealed partial class UIUnionRule
{
    /// <summary>
    /// Shared by both tab pages, so switching tabs leaves the dialog's size alone.
    /// </summary>
    private const float BodyHeight = 1080;
    private const float SlotSize = 112;
    /// <summary>
    /// Taken out of BodyHeight for the union's own tier: the list above it gets 1080 - 236 - 16 =
    /// 828, the 16 being the column's gap.
    /// </summary>
    private const float MineHeight = 236;
    /// <summary>
    /// GroupText gives the names 200 less than this, 560, which leaves room at the end of the line
    /// for the odds and the card's padding.
    /// </summary>
    private const float BoxWidth = 760;
    private const float Width = Kit.DialogContentWidth;
    /// <summary>
    /// The most stars a box can show: OnClickBox lights the stars whose index is below the card
    /// level, so level 3 lights three and a level above 5 lights all five.
    /// </summary>
    private const int StarCount = 5;

    /// <summary>
    /// Set while Layout runs and null until then. Bg and BtnClose both close the dialog, while
    /// BtnBoxClose hides only the box's list.
    /// </summary>
    private Button BtnClose = null!,
        Bg = null!,
        BtnTab_1 = null!,
        BtnTab_2 = null!,
        BtnBoxClose = null!;
    /// <summary>
    /// SwitchBtnTab turns these marks and panels on in pairs, 1 for the introduction and 2 for the
    /// tiers. MyLvRow and NoTier share one place and InitMyRankLevel shows one of them. BoxContent
    /// is anchored to the centre because PlaceBelow works out its position as an offset from its
    /// parent's centre.
    /// </summary>
    private RectNode Tab1Mark = null!,
        Tab2Mark = null!,
        IntroducitonPanel = null!,
        RankLevelPanel = null!,
        MyLvRow = null!,
        NoTier = null!,
        BoxContent = null!,
        HeroGroupRoot = null!,
        SoldierGroupRoot = null!,
        StarRoot = null!;
    /// <summary>
    /// InitPanel empties its content and fills it again on every show, so nothing lasting should be
    /// added there.
    /// </summary>
    private ScrollView ScrollRankLevel = null!;
    /// <summary>
    /// RankNum is the union's own place; the label of the same name in a TierRow belongs to that
    /// tier's row.
    /// </summary>
    private Label RankNum = null!,
        heroCardCount = null!,
        SoldierCardCount = null!;
    /// <summary>
    /// Filled by index while the row in Tiers is built, and reused on each show, unlike the slots
    /// of the tier rows, which are made anew.
    /// </summary>
    private readonly RewardSlot[] MyLvItem = new RewardSlot[RewardSlots];

    /// <summary>
    /// The box's list is added to the dialog and not to a tab page, so it can float over the tiers
    /// and be placed within the whole dialog. The backdrop's button has no out parameter here and
    /// is looked up by the name "Backdrop"; if no node had that name, building the dialog would
    /// throw.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIUnionRule.Title,
                out BtnClose,
                Kit.Tabs(
                    Kit.TabButton(Texts.UIUnionRule.Intro, out BtnTab_1, out Tab1Mark),
                    Kit.TabButton(Texts.UIUnionRule.Tiers, out BtnTab_2, out Tab2Mark)
                ),
                Kit.Stack(Introduction(), Tiers()).Sized(Width, BodyHeight)
            )
            .With(Box())
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);

    /// <summary>
    /// Fixed text and pictures: no code fills this page, and only the panel is kept, for
    /// SwitchBtnTab to show or hide.
    /// </summary>
    private RectNode Introduction() =>
        Kit.Panel(
                Surface.Well,
                Kit.Column(
                        gap: 28,
                        Kit.Picture(Sprites.UnionSeasonBanner, height: 220),
                        Rule(Sprites.IconCup, Texts.UIUnionRule.IntroText1),
                        Rule(Sprites.IconClock, Texts.UIUnionRule.IntroText2),
                        Rule(Sprites.UnionChest1, Texts.UIUnionRule.IntroText3),
                        Rule(Sprites.ItemIconUnionCoin, Texts.UIUnionRule.IntroText4)
                    )
                    .Padded(32, 28)
            )
            .Sized(Width, BodyHeight)
            .As(out IntroducitonPanel)
            .Named("IntroducitonPanel");

    /// <summary>
    /// The text's width is what remains after the icon (96), the gap (24) and a further 96 that
    /// leaves room for the panel's padding.
    /// </summary>
    private static RectNode Rule(string icon, string key) =>
        Kit.Row(gap: 24, Kit.Icon(icon, 96), Kit.Text(key, TextStyles.Body).Wide(Width - 96 - 24 - 96));

    /// <summary>
    /// Four slots of 112 with three gaps of 8 take 472, which fits beside the 200 wide rank column.
    /// The slots are stacked with the NoTier text at a fixed height, so the panel looks settled
    /// whichever of the two is shown.
    /// </summary>
    private RectNode Tiers() =>
        Kit.Column(
                gap: 16,
                Kit.Panel(Surface.Well, Kit.ScrollColumn(out ScrollRankLevel, gap: 12).Named("ScrollRankLevel"))
                    .Sized(Width, BodyHeight - MineHeight - 16),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Row(
                                gap: 16,
                                Kit.Column(
                                        gap: 0,
                                        Kit.Text(Texts.UIUnionRule.MyRank, TextStyles.Small).FitWidth(200),
                                        Kit.Text(out RankNum, TextStyles.Number)
                                    )
                                    .Wide(200),
                                Kit.Stack(
                                        Kit.Row(
                                                gap: 8,
                                                Enumerable
                                                    .Range(0, RewardSlots)
                                                    .Select(i => Slot(out MyLvItem[i], $"MyLvItem_{i}"))
                                            )
                                            .As(out MyLvRow)
                                            .Named("MyLvRow"),
                                        Kit.Text(Texts.UIUnionRule.NoTier, TextStyles.Note).FitWidth(560).As(out NoTier)
                                    )
                                    .FillWidth()
                                    .Tall(SlotSize)
                            )
                            .Padded(24, 16)
                    )
                    .Sized(Width, MineHeight)
                    .Named("MyRankLevel")
            )
            .Sized(Width, BodyHeight)
            .As(out RankLevelPanel)
            .Named("RankLevelPanel");

    /// <summary>A tier: its medal or range of ranks, and its season rewards.</summary>
    private static TierRow RankLevelItem()
    {
        // Filled by the Select below as the row takes in its sequence. The TierRow keeps this same
        // array, so the slots must be in place before InitRewardItems reads them.
        var slots = new RewardSlot[RewardSlots];
        // All three medals lie in one stack with the rank label. InitRankLvItem shows medal i only
        // for rank i + 1, so rank 2 shows the second medal and rank 4 shows none.
        var medals = new RectNode[3];
        var medalSprites = new[] { Sprites.BossMedal1, Sprites.BossMedal2, Sprites.BossMedal3 };
        // The row is made without data; InitPanel adds it to the scroll list and then has
        // InitRankLvItem fill it.
        var row = Kit.ListRow(
                Kit.Stack(
                        Enumerable
                            .Range(0, medals.Length)
                            .Select(i =>
                                Kit.Icon(medalSprites[i], 104)
                                    .As<RectNode>(out medals[i])
                                    .Named(Invariant($"RankIcon_{i + 1}"))
                            )
                            .Append(Kit.Text(out var rank, TextStyles.Number, "RankNum").FitWidth(150))
                    )
                    .Sized(160, 112),
                Kit.Row(gap: 8, Enumerable.Range(0, RewardSlots).Select(i => Slot(out slots[i], $"Item_{i}")))
                    .Named("ItemRoot")
                    .FillWidth()
            )
            .Named("RankLevelItem");
        return new TierRow(row, rank, medals, slots);
    }

    /// <summary>A reward: its cell, a button over it that a card box answers, and the box's magnifier.</summary>
    private static RectNode Slot(out RewardSlot slot, string name)
    {
        // The magnifier overlaps the tappable cell, so it is made untouchable to leave taps to the
        // button. It starts hidden until InitRewardItems finds a card box.
        var node = Kit.ItemCell(out var cell, SlotSize, name)
            .With(
                Kit.Icon(Sprites.IconSearch, 40)
                    .At(Anchor.TopRight, -4, -4)
                    .Untouchable()
                    .Hidden()
                    .As(out RectNode hint)
            )
            .Tappable(out var button, name);
        // InitRewardItems makes the button inactive for every reward that is not a card box, which
        // is an ordinary state here and not one to display.
        button.ShowsState = false;
        slot = new RewardSlot(cell, button, hint);
        return node;
    }

    /// <summary>What a card box may hold: its heroes and soldiers, each group with its odds.</summary>
    private RectNode Box() =>
        Kit.Column(
                gap: 12,
                Kit.Row(
                    Kit.Text(Texts.UIUnionRule.BoxTitle, TextStyles.Strong),
                    Kit.Spacer(),
                    Kit.CloseButton(out BtnBoxClose)
                ),
                Kit.Row(
                    Kit.Text(Texts.UIUnionRule.Heroes, TextStyles.Caption),
                    Kit.Text(out heroCardCount, TextStyles.Number),
                    Kit.Spacer()
                ),
                Kit.Column(gap: 4).As(out HeroGroupRoot).Named("HeroGroupRoot").FillWidth(),
                Kit.Row(
                    Kit.Text(Texts.UIUnionRule.Soldiers, TextStyles.Caption),
                    Kit.Text(out SoldierCardCount, TextStyles.Number),
                    Kit.Spacer(),
                    Kit.Row(gap: 0, Enumerable.Range(0, StarCount).Select(_ => Kit.Icon(Sprites.IconStar, 40)))
                        .As(out StarRoot)
                        .Named("StarRoot")
                ),
                Kit.Column(gap: 4).As(out SoldierGroupRoot).Named("SoldierGroupRoot").FillWidth()
            )
            .Wide(BoxWidth)
            .On(Surface.Card, 24)
            .At(Anchor.Center)
            .As(out BoxContent)
            .Named("BoxContent");

    /// <summary>A line of a box's list: the group's names, and its odds at the end.</summary>
    private static RectNode GroupText(out Label names, out Label odds) =>
        Kit.Row(
                Kit.Text(out names, TextStyles.Hint, "GroupText").Wide(BoxWidth - 200).Aligned(Anchor.Left),
                Kit.Spacer(),
                Kit.Text(out odds, TextStyles.Strong, "Text")
            )
            .FillWidth();

    /// <summary>The parts of a tier's row that code fills.</summary>
    public sealed record TierRow(RectNode Node, Label RankNum, RectNode[] Medals, RewardSlot[] Slots);

    /// <summary>A reward slot of a tier.</summary>
    public sealed record RewardSlot(ItemCell Cell, Button Button, RectNode Hint);
}
