/*
 * Builds the war master dialog with both of its pages in the tree at once: the choice between two
 * cards, and the reward row with its claim button. Layout stores the nodes it makes in the fields
 * through out parameters, so OnInit and OnShow can use them only after it has run. OnShow then
 * decides which page is active.
 */
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UIWarMasterGet
{
    private RectNode choosePanel = null!,
        claimPanel = null!,
        cardFrame1 = null!,
        cardFrame2 = null!;
    private Button card1 = null!,
        card2 = null!,
        btnClaim = null!;
    private Image card1Img = null!,
        card2Img = null!;
    private Label card1Name = null!,
        card2Name = null!;
    /// <summary>
    /// Layout hands this array to WarMaster.RewardRow, and OnShow hands it to
    /// WarMaster.FillRewards. Cell 0 stands for the card that the player picks.
    /// </summary>
    private readonly RectNode[] rewards = new RectNode[WarMaster.RewardCells];

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIWarMasterGet.Title,
            Kit.Column(
                    gap: 24,
                    Kit.Text(Texts.UIWarMasterGet.Choose, TextStyles.Strong),
                    Kit.Row(
                        gap: 48,
                        Card(out cardFrame1, out card1, out card1Img, out card1Name, "card1"),
                        Card(out cardFrame2, out card2, out card2Img, out card2Name, "card2")
                    )
                )
                .As(out choosePanel),
            Kit.Column(
                    gap: 24,
                    Kit.Text(Texts.UIWarMasterGet.Rewards, TextStyles.Strong),
                    Kit.Panel(Surface.Well, WarMaster.RewardRow(rewards)),
                    Kit.Button(ButtonStyle.Main, Texts.UIMainQuestLayer.Claim, out btnClaim).Wide(440)
                )
                .As(out claimPanel)
        );

    /// <summary>
    /// The frame is the outer column, so scaling or fading it in Choose takes the name along with
    /// the picture, while only the gold panel can be tapped.
    /// </summary>
    private static RectNode Card(
        out RectNode frame,
        out Button button,
        out Image picture,
        out Label name,
        string cardName
    ) =>
        Kit.Column(
                gap: 12,
                Kit.Panel(
                        Surface.Gold,
                        Kit.Stack(Kit.Rays(340, UiColors.Amber), Kit.Picture(out picture, 300, 400, name: "Picture"))
                    )
                    .Tappable(out button, cardName),
                Kit.Text(out name, TextStyles.Heading).FitWidth(360)
            )
            .As(out frame);
}
