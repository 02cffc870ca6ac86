/*
 * Fills the shared wish list with heroes, giving each pairing of quality and faction a single
 * place. Every place maps to a HeroFusion through FusionAt, which supplies both its candidates and
 * its current wish. Taps end in Tap, which changes the saved list in FusionData; the base class
 * then redraws.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion.Wishes;

/// <summary>Where the player names, for each quality and faction, the hero that fusion should favour.</summary>
public sealed class UIFusionHeroWishlist : WishlistPanel
{
    protected override WishPatron Patron => HeroFusion.Patron;

    protected override (string, string, string) TextKeys =>
        (Texts.UIFusionHeroLayer.WishlistSp, Texts.UIFusionHeroLayer.WishlistDec, Texts.UIFusionHeroLayer.QuitWishlist);

    /// <summary>
    /// Index counts from 0 and Faction from 1, so the first place of a shelf is index 0, faction 1.
    /// Legendary comes first because the base class shows shelves in this order.
    /// </summary>
    protected override IEnumerable<Place> Places =>
        from quality in (UnitQuality[])[UnitQuality.Legendary, UnitQuality.Epic]
        from index in Enumerable.Range(0, FragmentFusion.Factions)
        select new Place(quality, index, Faction: index + 1);

    protected override int WishCount => Hub.FusionData.WishHeroList.Count;

    protected override IEnumerable<RectNode> Candidates(Place place) =>
        from row in FusionAt(place).Heroes
        let mark = Kit.Icon(UIHelp.GetRaceIconPath(row.Faction), 56).At(Anchor.BottomRight, 4, -4)
        select Candidate(
            FusionCards.Head(row.HeadIcon, row.Grade, mark),
            Hub.IsHeroUnlock(row.ID),
            Hub.FusionData.WishHeroList.Contains(row.ID),
            () => Tap(row.ID, place)
        );

    protected override void Unwish(int id) => Hub.FusionData.RemoveHeroWishList(id);

    protected override (int, string)? WishAt(Place place) =>
        FusionAt(place).Wish is { } wish ? (wish.ID, wish.HeadIcon) : null;

    private static HeroFusion FusionAt(Place place) => new(place.Quality, Faction: place.Index + 1);

    /// <summary>
    /// The order of the checks matters: a wished hero is taken off before the level is looked at,
    /// so one who has since reached the top level can still be removed. A new wish needs the place
    /// to be empty; an occupied one is not replaced.
    /// </summary>
    private void Tap(int heroId, Place place)
    {
        if (!Hub.IsHeroUnlock(heroId))
            Panels.OpenPanel(new UIHeroSourceData { SoldierId = heroId, Callback = LeaveFusion });
        else if (Hub.FusionData.WishHeroList.Contains(heroId))
            Unwish(heroId);
        else if (Hub.IsHeroLevelMax(heroId))
            UIHelp.Toast(Texts.UIFusionHeroLayer.WishlistMaxTips2);
        else if (WishAt(place) is null)
            Hub.FusionData.AddHeroWishLish(heroId);
        else
            UIHelp.Toast(Texts.UIFusion.WishlistTips6);
    }

    /// <summary>
    /// Handed to the hero source dialog as its callback, so it runs only when the player jumps to a
    /// source, not when that dialog is merely closed.
    /// </summary>
    private void LeaveFusion()
    {
        CloseSelf();
        Panels.ClosePanel<UIFusionLayer>();
        Panels.ClosePanel<UIFusionHeroLayer>();
        Panels.ClosePanel<UIFusionEntry>();
    }
}
