/*
 * Puts the question named by TextKey and, once confirmed, closes both wish lists, since the data
 * does not tell which one asked; this bypasses the count check in WishlistPanel.OnCloseSelf.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion.Wishes;

public sealed record UIFusionWishNoticData : IOpenData<UIFusionWishNotic>
{
    public string TextKey { get; init; } = Texts.UIFusion.WishlistTips7;
}

/// <summary>Asks before a wish list is left with empty places.</summary>
public sealed class UIFusionWishNotic : FusionQuestion<UIFusionWishNoticData>
{
    protected override string TextKey => Data.TextKey;

    protected override void OnConfirm()
    {
        Panels.ClosePanel<UIFusionWishlist>();
        Panels.ClosePanel<UIFusionHeroWishlist>();
    }
}
