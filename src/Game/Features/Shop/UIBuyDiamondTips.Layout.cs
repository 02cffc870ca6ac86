/*
 * Builds the controls of the shortage dialog and hands them to the fields that OnInit and OnOpen
 * use.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UIBuyDiamondTips
{
    /// <summary>
    /// The fields start as null and are set by the out arguments in Layout, so nothing may touch
    /// them before it has run.
    /// </summary>
    private PanelFrame Frame = null!;
    private Label TitleText = null!,
        LackText = null!;
    private Image LackIcon = null!;
    private Button BtnTipsClose = null!,
        BtnMore = null!;
    /// <summary>
    /// OnOpen gives an offer to either DailyGemItem or RewardItem1 and null to the other. With
    /// packs of 500, 1200 and 14000 and a lack of 700, RewardItem1 gets 1200 and RewardItem2 gets
    /// 14000; a lack above 14000 puts the largest in both.
    /// </summary>
    private ActivityRewardItem DailyGemItem = null!,
        RewardItem1 = null!,
        RewardItem2 = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                out TitleText,
                out BtnTipsClose,
                Kit.Panel(
                    Surface.Well,
                    Kit.Row(
                        Kit.Text(Texts.UIBuyDiamondTips.Lack, TextStyles.Strong),
                        Kit.Amount(out LackIcon, out LackText)
                    )
                ),
                Kit.Gap(8),
                Kit.Row(
                    gap: 32,
                    ActivityRewardItem
                        .Create(Surface.Purple, Texts.UIBuyDiamondTips.Daily, ButtonStyle.Main)
                        .As(out DailyGemItem),
                    ActivityRewardItem
                        .Create(Surface.Blue, Texts.UIBuyDiamondTips.Fitting, ButtonStyle.Main)
                        .As(out RewardItem1),
                    ActivityRewardItem
                        .Create(Surface.Navy, Texts.UIBuyDiamondTips.Largest, ButtonStyle.Confirm)
                        .As(out RewardItem2)
                ),
                Kit.Button(ButtonStyle.Neutral, Texts.UIBuyDiamondTips.More, out BtnMore).Wide(440)
            )
            .As(out Frame);
}
