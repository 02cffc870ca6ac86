/*
 * Builds one card's node tree and hands its parts to the fields that the rest of ItemCardMaster
 * switches and animates. Layout runs once, from Create, before those fields can be used. Back and
 * face lie in the same box inside Turner, and the face starts hidden, so a new card shows its
 * back.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed partial class ItemCardMaster
{
    /// <summary>
    /// Glow, rays and sparkles are children of the face, so they can be seen only while
    /// ContentReward is active, whatever their own state.
    /// </summary>
    private RectNode Turner = null!,
        ContentCardback = null!,
        ContentCost = null!,
        ImageOff = null!,
        ContentReward = null!,
        ImgLight = null!,
        Effect_CardMaster_TurnCardLight = null!,
        Effect_CardMaster_360Light = null!,
        Effect_CardMaster_GlodLight = null!;
    private Image ImgRewardIcon = null!;
    private Label TextCostGem = null!,
        TextRewardNum = null!;

    private RectNode Layout()
    {
        var back = Kit.Box(
                Width,
                Height,
                Kit.Icon(Sprites.CardBackLucky).Stretched(),
                Kit.Row(gap: 4, Kit.Icon(Sprites.ItemIconGems, 48), Kit.Text(out TextCostGem, TextStyles.Price))
                    .FitWidth()
                    .On(Surface.Glass, new Insets(16, 6))
                    .At(Anchor.Bottom, y: 22)
                    .As(out ContentCost),
                Kit.Tag(Texts.UITurnplate.Discount, UiColors.Red).At(Anchor.TopRight, -6, -10).As(out ImageOff)
            )
            .As(out ContentCardback);
        var face = Kit.Box(
                Width,
                Height,
                Kit.Panel(Surface.Card).Stretched(),
                Kit.Glow(300, UiColors.Gold).As(out ImgLight),
                Kit.Rays(360).As(out Effect_CardMaster_360Light),
                Kit.Sparkles(Width, Height, UiColors.Gold).As(out Effect_CardMaster_GlodLight),
                Kit.Picture(out ImgRewardIcon, ItemIconSize, ItemIconSize).Astride(Anchor.Center, y: 16),
                Kit.Text(out TextRewardNum, TextStyles.Title).FitWidth(Width - 24).At(Anchor.Bottom, y: 12)
            )
            .Clipped()
            .Hidden()
            .As(out ContentReward);
        // The root keeps the tap area and the card's place, while only Turner inside it is scaled
        // and turned over. The burst belongs to Turner but to neither side, so swapping the sides
        // does not hide it.
        return Kit.Box(
                Width,
                Height,
                Kit.Box(Width, Height, back, face, Kit.Burst(Height * 1.4f).As(out Effect_CardMaster_TurnCardLight))
                    .Astride(Anchor.Center)
                    .As(out Turner)
            )
            .Tappable(out var button, nameof(ItemCardMaster))
            .Change(_ => (Button = button).ShowsState = false);
    }
}
