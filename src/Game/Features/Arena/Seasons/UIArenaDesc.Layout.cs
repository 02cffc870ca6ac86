/*
 * Builds a dialog of two tabs: an introduction with three illustrated rules, and a tier page with
 * a scrolling list above the player's own tier. Both pages have the same size and are stacked in
 * one place, so only one should be active at a time. RankLevelItem makes a single row for a tier
 * and hands out its parts to be filled.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class UIArenaDesc
{
    private const float BodyHeight = 1060;
    private const float CellSize = 104;
    /// <summary>
    /// Taken from the list's share of the page: 1060 - 210 - 16 leaves 834 for the scrolling list,
    /// the 16 being the gap between the two panels.
    /// </summary>
    private const float MineHeight = 210;
    private const float Width = Kit.DialogContentWidth;

    private Button BtnClose = null!,
        Bg = null!,
        BtnTab_1 = null!,
        BtnTab_2 = null!;
    private RectNode Tab1Mark = null!,
        Tab2Mark = null!,
        IntroducitonPanel = null!,
        RankLevelPanel = null!;
    private ScrollView ScrollRankLevel = null!;
    private Image MyRankLv = null!;
    private Label MyRankName = null!;
    /// <summary>
    /// Layout fills the slots by index, one for each reward cell; before that they are null.
    /// </summary>
    private readonly ItemCell[] MyLvItem = new ItemCell[RewardCells];

    /// <summary>
    /// Introduction and Tiers also assign the page fields, so both must run before anything
    /// switches tabs. The backdrop is then found by its node name, which must stay "Backdrop".
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaDesc.Title,
                out BtnClose,
                Kit.Tabs(
                    Kit.TabButton(Texts.UIArenaDesc.Intro, out BtnTab_1, out Tab1Mark),
                    Kit.TabButton(Texts.UIArenaDesc.Tiers, out BtnTab_2, out Tab2Mark)
                ),
                Kit.Stack(Introduction(), Tiers()).Sized(Width, BodyHeight)
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);

    private RectNode Introduction() =>
        Kit.Panel(
                Surface.Well,
                Kit.Column(
                        gap: 32,
                        Kit.Picture(Sprites.ArenaBanner, height: 220),
                        Rule(Sprites.IconCup, Texts.UIArenaDesc.IntroText1),
                        Rule(Sprites.ArenaTicket, Texts.UIArenaDesc.IntroText2),
                        Rule(Sprites.RankLevelIcon8, Texts.UIArenaDesc.IntroText3)
                    )
                    .Padded(32, 32)
            )
            .Sized(Width, BodyHeight)
            .As(out IntroducitonPanel)
            .Named("IntroducitonPanel");

    /// <summary>
    /// The text must be given a width that leaves room for its neighbours: the full width less the
    /// 96 icon, the 24 gap and another 96, which more than covers the column's padding of 32 on
    /// each side.
    /// </summary>
    private static RectNode Rule(string icon, string key) =>
        Kit.Row(
            gap: 24,
            Kit.Icon(icon, 96),
            Kit.Text(key, TextStyles.Body).Wide(Width - 96 - 24 - 96).Aligned(Anchor.Left)
        );

    /// <summary>
    /// The cells come from a lazy Select, so each is created and stored in MyLvItem only as the row
    /// walks the sequence. The node named "MyRankLv" is the whole lower panel, whereas the field of
    /// that name is the icon inside it.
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
                                    Kit.Icon(out MyRankLv, 112),
                                    Kit.Text(out MyRankName, TextStyles.Small).FitWidth(200)
                                ),
                                Kit.Column(
                                        gap: 8,
                                        Kit.Text(Texts.UIArenaDesc.MyTier, TextStyles.Strong),
                                        Kit.Row(
                                            gap: 8,
                                            Enumerable
                                                .Range(0, RewardCells)
                                                .Select(i => Kit.ItemCell(out MyLvItem[i], CellSize, $"MyLvItem_{i}"))
                                        )
                                    )
                                    .FillWidth()
                            )
                            .Padded(24, 16)
                    )
                    .Sized(Width, MineHeight)
                    .Named("MyRankLv")
            )
            .Sized(Width, BodyHeight)
            .As(out RankLevelPanel)
            .Named("RankLevelPanel");

    /// <summary>A tier: its picture and name, the cups it begins at and its season rewards.</summary>
    private static RectNode RankLevelItem(out Image icon, out Label name, out Label cups, out ItemCell[] cells)
    {
        // A lambda cannot capture an out parameter, so the cells are collected in a local array
        // that is handed out at the end.
        var rewardCells = new ItemCell[RewardCells];
        // The first two columns have fixed widths, 200 and 170, so that cups and rewards line up
        // from tier to tier; the rewards take the rest.
        var row = Kit.ListRow(
                Kit.Column(
                        gap: 0,
                        Kit.Icon(out icon, 104, "RankLvIcon"),
                        Kit.Text(out name, TextStyles.Small, "RankLvName").FitWidth(190)
                    )
                    .Wide(200),
                Kit.Row(gap: 4, Kit.Icon(Sprites.IconCup, 48), Kit.Text(out cups, TextStyles.Number, "CupNum"))
                    .Wide(170),
                Kit.Row(
                        gap: 8,
                        Enumerable
                            .Range(0, RewardCells)
                            .Select(i => Kit.ItemCell(out rewardCells[i], CellSize, $"Item_{i}"))
                    )
                    .FillWidth()
            )
            .Named("RankLevelItem");
        cells = rewardCells;
        return row;
    }
}
