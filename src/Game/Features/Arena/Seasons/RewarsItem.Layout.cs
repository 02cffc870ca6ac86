/*
 * Builds one season's row: title and dates on top, then tier badge, place, rewards and claim side
 * by side. Create runs Layout once, and InitItemView then fills the same nodes and chooses which
 * of the overlapping ones show.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class RewarsItem
{
    /// <summary>
    /// Sets both the height of the reward area here and the size of the cells that InitItemView
    /// adds to it.
    /// </summary>
    private const float CellSize = 96;

    private Label Title = null!,
        SeasonDate = null!,
        RankNumText = null!;
    private Image LevelIcon = null!;
    /// <summary>
    /// NoRewards shares its place with ItemRoot, and ClaimedMark with BtnClaim. InitItemView
    /// empties ItemRoot on each fill, and shows the mark or the button, never both.
    /// </summary>
    private RectNode NoRewards = null!,
        RankLv = null!,
        ItemRoot = null!,
        ClaimedMark = null!;
    private Button BtnClaim = null!;

    /// <summary>
    /// The tap is hooked once here and reads the claim field when it happens. Refilling a row
    /// therefore swaps the action without stacking handlers, and a null claim, as on a claimed row,
    /// makes the tap do nothing.
    /// </summary>
    private RectNode Layout()
    {
        var row = Kit.Panel(
            Surface.Card,
            Kit.Column(
                    gap: 12,
                    Kit.Row(
                        Kit.Text(out Title, TextStyles.Strong).FitWidth(400),
                        Kit.Spacer(),
                        Kit.Text(out SeasonDate, TextStyles.Caption).FitWidth(380)
                    ),
                    Kit.Row(
                        gap: 12,
                        Kit.Stack(Kit.Shape(Sprites.Circle, UiColors.Sand).Sized(104, 104), Kit.Icon(out LevelIcon, 92))
                            .Sized(104, 104)
                            .As(out RankLv)
                            .Named("RankLv"),
                        Kit.Column(
                                gap: 0,
                                Kit.Text(Texts.UIArenaRewards.Rank, TextStyles.Note),
                                Kit.Text(out RankNumText, TextStyles.Number)
                            )
                            .Wide(96)
                            .Named("Rank"),
                        Kit.Stack(
                                Kit.Row(gap: 8).FitWidth().As(out ItemRoot).Named("ItemRoot").Aligned(Anchor.Left),
                                Kit.Text(Texts.UIArenaRewards.NoRewards, TextStyles.Note)
                                    .FitWidth(340)
                                    .As(out NoRewards)
                                    .Named("NoRewards")
                            )
                            .FillWidth()
                            .Tall(CellSize),
                        Kit.Stack(
                                Kit.Button(ButtonStyle.Main, Texts.UIArenaRewards.Claim, out BtnClaim).Compact(),
                                Kit.Tag(Texts.UIArenaRewards.Claimed, UiColors.Green).As(out ClaimedMark)
                            )
                            .Wide(176)
                    )
                )
                .Padded(24, 20)
        );
        // A plain action, so that the claim is what a tap does and nothing before it.
        BtnClaim.Clicked += () => claim?.Invoke();
        return row;
    }
}
