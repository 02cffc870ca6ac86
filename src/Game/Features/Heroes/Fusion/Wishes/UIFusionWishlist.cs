/*
 * Fills the shared wish list with soldiers, on shelves that hold several places of one quality.
 * The save keeps only a flat list of ids, so a place has no fixed owner: WishAt works out who
 * stands where from the order of that list. Tap adds or removes ids, and the base class redraws
 * afterwards.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion.Wishes;

/// <summary>Where the player names the soldiers that fusion should favour.</summary>
public sealed class UIFusionWishlist : WishlistPanel
{
    private const int LastSoldierId = 1999;

    /// <summary>
    /// The slots are the limit for each quality and add up to 8, the count that WishlistPanel
    /// compares with WishCount on closing.
    /// </summary>
    private static readonly (UnitQuality Quality, int Slots)[] Shelves =
    [
        (UnitQuality.Legendary, 2),
        (UnitQuality.Epic, 2),
        (UnitQuality.Rare, 4),
    ];

    protected override WishPatron Patron => SoldierFusion.Patron;

    protected override (string, string, string) TextKeys =>
        (Texts.UIFusion.WishlistTips1, Texts.UIFusion.WishlistExplain, Texts.UIFusion.WishlistTips7);

    protected override IEnumerable<Place> Places =>
        from shelf in Shelves
        from index in Enumerable.Range(0, shelf.Slots)
        select new Place(shelf.Quality, index);

    protected override int WishCount => Hub.FusionData.WishList.Count;

    protected override IEnumerable<RectNode> Candidates(Place place) =>
        from row in EntityData_SoldierCfgMgr.Instance.Rows
        where row is { ID: <= LastSoldierId, IsOnline: true, IsInWishlist: true } && row.Grade == place.Quality
        select Candidate(FusionCards.Head(row.HeadIcon, row.Grade), IsUnlocked(row), IsWished(row), () => Tap(row));

    protected override void Unwish(int id) => Hub.FusionData.RemoveWishList(id);

    /// <summary>
    /// Takes the wish at position Index among those of this quality. With legendary wishes A and B,
    /// A stands at 0 and B at 1; once A is removed, B moves to 0 and place 1 is empty.
    /// </summary>
    protected override (int, string)? WishAt(Place place) =>
        Hub
            .FusionData.WishList.Select(id => EntityData_SoldierCfgMgr.Instance[id])
            .Where(row => row.Grade == place.Quality)
            .ElementAtOrDefault(place.Index)
            is { } wish
            ? (wish.ID, wish.HeadIcon)
            : null;

    private static bool IsUnlocked(EntityData_SoldierCfg row) => Hub.PlayerData.UnlockSoldierList.Contains(row.ID);

    private static bool IsWished(EntityData_SoldierCfg row) => Hub.FusionData.WishList.Contains(row.ID);

    /// <summary>
    /// Any vacancy of the soldier's quality will do, not just the place being edited: the id goes
    /// to the end of the list and so appears in the first empty place of its shelf.
    /// </summary>
    private void Tap(EntityData_SoldierCfg row)
    {
        if (!IsUnlocked(row))
            UIHelp.Toast(row.SourceSrc, row.UlockStage);
        else if (IsWished(row))
            Unwish(row.ID);
        else if (Places.Any(place => place.Quality == row.Grade && WishAt(place) is null))
            Hub.FusionData.AddWishList(row.ID);
        else
            UIHelp.Toast(Texts.UIFusion.WishlistTips6);
    }
}
