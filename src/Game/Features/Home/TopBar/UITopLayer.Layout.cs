/*
 * Lays out the top bar: the level with its progress at the left, the currency chips at the right,
 * and the hidden honour tip beneath. The fields filled here are what the rest of the class updates
 * and also what it aims at, since icons fly to the labels' nodes or their parents. Moving a chip
 * therefore moves the landing point too.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

public sealed partial class UITopLayer
{
    private const float ChipWidth = 240;

    private Button ContentLevel = null!,
        ContentMoney = null!,
        ContentGem = null!,
        ContentHonor = null!;
    private Label TextLevel = null!,
        TextMoney = null!,
        TextGem = null!,
        TextHonor = null!,
        TextCoin = null!;
    private Image SliderLevel = null!;
    /// <summary>
    /// ContentCoin is a plain node because the union coin's chip takes no taps, unlike the other
    /// chips. PassTarget has no size and draws nothing: it only marks where pass icons land, as the
    /// bar has no counter for them.
    /// </summary>
    private RectNode ContentCoin = null!,
        GetMark = null!,
        PanelTips = null!,
        PassTarget = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Box(
                    232,
                    96,
                    Kit.Bar(out SliderLevel, out TextLevel, BarColor.Blue).Sized(188, 56).At(Anchor.Right),
                    Kit.Icon(Sprites.ItemIconExp, 84).At(Anchor.Left),
                    Kit.RedDot(out GetMark)
                )
                .At(Anchor.TopLeft, 16, -16)
                .Tappable(out ContentLevel),
            Kit.Row(
                    gap: 24,
                    Kit.Chip(Sprites.ItemIconHonor, out TextHonor, ChipWidth).Tappable(out ContentHonor),
                    Kit.Chip(Sprites.ItemIconUnionCoin, out TextCoin, ChipWidth).As(out ContentCoin),
                    Kit.Chip(Sprites.ItemIconGems, out TextGem, ChipWidth).Tappable(out ContentGem),
                    Kit.Chip(Sprites.ItemIconMoney, out TextMoney, ChipWidth).Tappable(out ContentMoney)
                )
                .FitWidth()
                .Tall(96)
                .At(Anchor.TopRight, -24, -16),
            Kit.Tip(Kit.Text(Texts.UITopLayer.PrestigeMedals), maxWidth: 600, pointsUp: true)
                .At(Anchor.Top, -130, -Kit.TopBarHeight)
                .Hidden()
                .As(out PanelTips),
            Kit.Box(0, 0).At(Anchor.TopLeft, 88, -208).As(out PassTarget)
        );
}
