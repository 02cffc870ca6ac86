/*
 * Builds the idle chest panel as two dialogs laid over each other: the chest with its piles and
 * claim button, and the tier list with the current tier's caps. Layout() only creates the nodes
 * and hands them to the fields. The panel's other methods fill them, and switch ChestView and
 * RewardList so that one shows at a time.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed partial class UIUnionIdleReward
{
    /// <summary>
    /// The rays and the picture are sized from the chest's height: 340 gives rays of 510, larger
    /// than the box, and a picture of 300. Three piles of 232 with gaps of 66 take 828 across; two
    /// with the wider gap of 120 take 584.
    /// </summary>
    private const float ChestHeight = 340,
        PileWidth = 232;

    /// <summary>
    /// Each pile has an amount label and a Detail label for its hourly rate, both rewritten at
    /// every refresh. The Max labels belong to the tier list and are written when it opens.
    /// </summary>
    private Label RankNum = null!,
        TextMoney = null!,
        TextGem = null!,
        TextUnionCoin = null!,
        TextMoneyDetail = null!,
        TextGemDetail = null!,
        TextUnionCoinDetail = null!,
        TextNoTier = null!,
        CashMax = null!,
        GemMax = null!,
        CoinMax = null!;
    /// <summary>
    /// Both show the same tier's sprite, small beside the rank and large in the middle; InitPanel()
    /// copies one from the other.
    /// </summary>
    private Image ChestIcon = null!,
        ChestAnimIcon = null!;
    /// <summary>
    /// BtnInfo and BtnTitle both open the tier list. BtnClose2 and BtnBack only return from it to
    /// the chest, while BtnClose closes the whole panel.
    /// </summary>
    private Button BtnCollect = null!,
        BtnInfo = null!,
        BtnTitle = null!,
        BtnClose = null!,
        BtnClose2 = null!,
        BtnBack = null!;
    /// <summary>
    /// ContentGem and GemMaxBlock are hidden when the tier has no gem rate or no gem cap. ItemRoot
    /// must keep its LinearLayout, because each refresh sets the gap on it.
    /// </summary>
    private RectNode ChestView = null!,
        ItemRoot = null!,
        ContentGem = null!,
        ChestRays = null!,
        RewardList = null!,
        GemMaxBlock = null!;
    private ScrollView ScrollRankLevel = null!;

    /// <summary>
    /// Neither dialog is switched off here; InitPanel() does that at each showing. The chest sprite
    /// and the row's gap are only starting values, overwritten before the player uses the panel.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dialog(
                    Texts.UIUnionIdleReward.Title,
                    out BtnClose,
                    Kit.Row(
                            gap: 12,
                            Kit.Icon(out ChestIcon, 72),
                            Kit.Text(out RankNum, TextStyles.Strong),
                            Kit.Icon(Sprites.IconInfo, 48)
                        )
                        .On(Surface.Well, new Insets(24, 8, 24, 8))
                        .Tappable(out BtnTitle),
                    Kit.Box(
                        Kit.DialogContentWidth,
                        ChestHeight,
                        Kit.Rays(ChestHeight * 1.5f).Astride(Anchor.Center).As(out ChestRays),
                        Kit.Picture(Sprites.UnionChest1, out ChestAnimIcon, ChestHeight - 40)
                            .Astride(Anchor.Center)
                            .Bobbing(12)
                            .Named("ChestAnimIcon"),
                        Kit.InfoButton(out BtnInfo).At(Anchor.BottomRight)
                    ),
                    Kit.Row(
                            gap: GemGap,
                            Pile(Sprites.ItemIconMoneyMuch, out TextMoney, out TextMoneyDetail, "ContentMoney"),
                            Pile(Sprites.ItemIconGemsMuch, out TextGem, out TextGemDetail, "ContentGem")
                                .As(out ContentGem, "ContentGem"),
                            Pile(
                                Sprites.ItemIconUnionCoin,
                                out TextUnionCoin,
                                out TextUnionCoinDetail,
                                "ContentUnionCoin"
                            )
                        )
                        .As(out ItemRoot, "ItemRoot"),
                    Kit.Text(Texts.UIUnionIdleReward.NoTier, out TextNoTier, TextStyles.Note).FillWidth(),
                    Kit.Text(Texts.UIUnionIdleReward.Hint, TextStyles.Note).FillWidth(),
                    Kit.Button(ButtonStyle.Main, Texts.UIUnionIdleReward.Collect, out BtnCollect).Wide(520)
                )
                .As(out ChestView, "ChestView"),
            Kit.Dialog(
                    Texts.UIUnionIdleReward.Tiers,
                    out BtnClose2,
                    Kit.Panel(
                        Surface.Well,
                        Kit.Text(Texts.UIUnionIdleReward.Caps, TextStyles.Caption),
                        Kit.Row(
                            gap: 48,
                            Kit.Amount(Sprites.ItemIconMoney, out CashMax, 56, "CashMax"),
                            Kit.Amount(Sprites.ItemIconGems, out GemMax, 56, "GemMax").As(out GemMaxBlock),
                            Kit.Amount(Sprites.ItemIconUnionCoin, out CoinMax, 56, "CoinMax")
                        )
                    ),
                    Kit.Panel(Surface.Glass, Kit.ScrollColumn(out ScrollRankLevel, gap: 12)).Tall(940),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIUnionIdleReward.Back, out BtnBack).Wide(420)
                )
                .As(out RewardList, "RewardList")
        );

    /// <summary>
    /// Builds one card with an icon, an amount and an hourly rate. Callers leave out the last two
    /// parameters: the compiler fills them with the source text of the out arguments, so the first
    /// pile's amount label is named after TextMoney. Renaming such a field therefore changes the
    /// name passed to Kit.Text, while the card's own name is the literal given by the caller.
    /// </summary>
    private static RectNode Pile(
        string icon,
        out Label amount,
        out Label rate,
        string name,
        [CallerArgumentExpression(nameof(amount))] string amountName = "",
        [CallerArgumentExpression(nameof(rate))] string rateName = ""
    ) =>
        Kit.Panel(
                Surface.Card,
                Kit.Icon(icon, 120),
                Kit.Text(out amount, TextStyles.Heading, amountName),
                Kit.Text(out rate, TextStyles.Note, rateName)
            )
            .Wide(PileWidth)
            .Named(name);
}
