/*
 * Builds the nodes of one growth fund level: the reward icon, the level with its amount, and the
 * status at the right end. Everything a level may need is created at once, and Show in the other
 * half of the class turns on what fits the player's level and claims. The fields are null until
 * Layout has run, which Create does before it returns the row.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

internal sealed partial class FundTierRow
{
    private Label UpgradeLevel = null!,
        Num = null!,
        Currency = null!;
    /// <summary>
    /// Both get the same picture from Show; MaskIcon is the faded copy, at an alpha of 0.35, turned
    /// on only while the level is ahead of the player.
    /// </summary>
    private Image Diamond = null!,
        MaskIcon = null!;
    /// <summary>
    /// LvNotEnough and Claimed share one stack with BtnClaim, so only one of the three should be
    /// active at a time. Mask carries the lock, and Edge is the gold outline of a level the player
    /// has reached.
    /// </summary>
    private RectNode LvNotEnough = null!,
        Claimed = null!,
        Mask = null!,
        Edge = null!;
    private Button BtnClaim = null!;

    private RectNode Layout() =>
        Kit.ListRow(
                Kit.Stack(
                        Kit.Icon(out Diamond, 112, nameof(Diamond)),
                        Kit.Icon(out MaskIcon, 112, nameof(MaskIcon)).Change(node => node.Alpha = 0.35f),
                        Kit.Shape(Sprites.Rounded, UiColors.Dim)
                            .Stretched()
                            .With(Kit.Icon(Sprites.IconLock, 56).At(Anchor.Center).Named("Lock"))
                            .As(out Mask, nameof(Mask))
                    )
                    .Sized(132, 132),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out UpgradeLevel, TextStyles.RowTitle),
                        Kit.Row(
                                gap: 8,
                                Kit.Text(out Num, TextStyles.Strong, "Num"),
                                Kit.Text(out Currency, TextStyles.Caption, "Gem")
                            )
                            .Named("GetGems")
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Stack(
                        Kit.Text(Texts.UIGrowthFund.LvNotEnough, TextStyles.Caption)
                            .As(out LvNotEnough, nameof(LvNotEnough)),
                        Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconTick, 56),
                                Kit.Text(Texts.UIGrowthFund.Claimed, TextStyles.Caption)
                            )
                            .As(out Claimed, nameof(Claimed)),
                        Kit.Button(ButtonStyle.Confirm, Texts.UIMainQuestLayer.Claim, out BtnClaim).Compact()
                    )
                    .Wide(240)
            )
            .Tall(160)
            .With(Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched().As(out Edge, nameof(Edge)));
}
