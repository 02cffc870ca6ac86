/*
 * Shared frame of the wish lists: derived classes supply the places, candidates and saved wishes,
 * and this class draws them and handles taps. All drawing after OnShow goes through Edit, which
 * sets the place being edited and rebuilds the shelves and the bag. Taps on a candidate or a place
 * first change the wishes and then call Edit, so the derived methods need not redraw. Closing with
 * fewer wishes than places leads to a question instead.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion.Wishes;

/// <summary>A wish list: the patron's bonus, a shelf of places for each quality, and the candidates for one of them.</summary>
public abstract class WishlistPanel : UIPanel
{
    private Button BtnClose = null!,
        BtnInfo = null!;
    private Label TextInfo = null!,
        TextProbability = null!,
        TextLevel = null!;
    private RectNode ContentWishlist = null!,
        PanelBag = null!,
        ContentSoldier = null!;
    private PanelFrame Frame = null!;
    private InfoBubble Bubble = null!;
    /// <summary>
    /// The place whose candidates the bag shows, or null while the bag is hidden. Only Edit sets
    /// it.
    /// </summary>
    private Place? edited;

    protected static GameDataMgr Hub => GameDataMgr.Instance;

    protected abstract WishPatron Patron { get; }

    /// <summary>
    /// Info is bound with the patron's name, Explain is formatted with his description first and
    /// his name second, and Quit is the question asked on an early close.
    /// </summary>
    protected abstract (string Info, string Explain, string Quit) TextKeys { get; }

    /// <summary>In the order in which they are shown.</summary>
    protected abstract IEnumerable<Place> Places { get; }

    protected abstract int WishCount { get; }

    protected abstract IEnumerable<RectNode> Candidates(Place place);

    /// <summary>
    /// Changes only the saved wishes; the callers redraw through Edit.
    /// </summary>
    protected abstract void Unwish(int id);

    /// <summary>The head that stands in the place, if any.</summary>
    protected abstract (int Id, string HeadIcon)? WishAt(Place place);

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIFusion.Wishlist,
                out BtnClose,
                Kit.ListRow(
                    FusionCards.Head(
                        Patron.Row.HeadIcon,
                        Patron.Row.Grade,
                        Kit.Text(out TextLevel, TextStyles.Small).At(Anchor.Bottom, y: 8)
                    ),
                    Kit.Column(
                            Kit.Text(out TextInfo, TextStyles.Note),
                            Kit.Text(out TextProbability, TextStyles.Strong)
                        )
                        .Aligned(Anchor.Left),
                    Kit.InfoButton(out BtnInfo)
                ),
                Kit.Column(12).As(out ContentWishlist),
                Kit.Panel(Surface.Navy, Kit.Grid(4, FusionCards.HeadSize, FusionCards.HeadSize).As(out ContentSoldier))
                    .As(out PanelBag)
            )
            .As(out Frame)
            .With(InfoBubble.Create().As(out Bubble));

    /// <summary>
    /// The backdrop gets its own handler, because a tap there may only fold the bag. Edit(null)
    /// comes last and draws the shelves for the first time, with the bag hidden.
    /// </summary>
    protected override void OnShow()
    {
        var name = Loc.Get(Patron.Row.NameID);
        UIHelp.OnBtnClick(BtnClose, OnCloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, TapBeside);
        Bubble.Explains(BtnInfo, () => Loc.Format(TextKeys.Explain, Loc.Get(Patron.Row.Desc), name));
        TextInfo.Bind(TextKeys.Info, name);
        // A level of 0 means that the player does not have the patron, so the label stays empty.
        TextLevel.Text = Patron.ShownLevel > 0 ? $"Lv.{Patron.ShownLevel}" : "";
        TextProbability.Bind(Texts.UIFusion.WishlistTips2, $"{Math.Round(Patron.ShownBonus * 100)}%");
        Edit(null);
    }

    /// <summary>A unit of the bag, grey while the player does not have it.</summary>
    protected RectNode Candidate(RectNode head, bool isOwned, bool isWished, Action tapped)
    {
        head.Grey = !isOwned;
        return head.Ticked(isWished)
            .Doing(
                "ItemWishSoldier",
                () =>
                {
                    // The place stays the same, but the redraw is needed for the tick and the
                    // shelf to follow what the tap changed.
                    tapped();
                    Edit(edited);
                }
            );
    }

    /// <summary>
    /// Stores the place before drawing, because Shelf reads it to pick the gold surface. GroupBy
    /// keeps the order in which qualities first occur, so the shelves follow Places.
    /// </summary>
    private void Edit(Place? place)
    {
        edited = place;
        ContentWishlist.Hold(Places.GroupBy(each => each.Quality).Select(Shelf));
        PanelBag.SetActive(place is not null);
        ContentSoldier.Hold(place is null ? [] : Candidates(place));
    }

    private RectNode Shelf(IGrouping<UnitQuality, Place> places) =>
        Kit.ListRow(places.Key == edited?.Quality ? Surface.Gold : Surface.Well, places.Select(Slot))
            .With(Kit.Tag(places.Key.TextKey, UiColors.Quality(places.Key)).At(Anchor.TopLeft, -12, 12));

    private RectNode Slot(Place place)
    {
        var wish = WishAt(place);
        var slot = wish is null
            ? FusionCards.Vacancy(FusionCards.HeadSize, FusionCards.HeadSize)
            : FusionCards.Head(wish.Value.HeadIcon, place.Quality);
        if (place.Faction is { } faction)
            slot.With(Kit.Icon(UIHelp.GetRaceIconPath(faction), 56).At(Anchor.BottomRight, 4, -4));
        return slot.Doing(
            "ItemWishPlace",
            () =>
            {
                // A first tap selects a place and a second one on a taken place clears it. Index
                // is left out of the comparison: soldier places of one quality have no faction and
                // share their candidates, so with legendary place 0 open, a tap on a taken place 1
                // clears that one at once. For heroes the faction tells the places of a shelf
                // apart.
                if (wish is not null && (place.Quality, place.Faction) == (edited?.Quality, edited?.Faction))
                    Unwish(wish.Value.Id);
                Edit(place);
            }
        );
    }

    /// <summary>
    /// Leaves in two steps: while the bag is open a tap outside only folds it, and the next one
    /// tries to close the list.
    /// </summary>
    private void TapBeside()
    {
        if (edited is null)
            OnCloseSelf();
        else
            Edit(null);
    }

    /// <summary>
    /// With 8 places, 8 wishes close the list at once, while 7 open the question and leave the list
    /// standing behind it until the player confirms.
    /// </summary>
    private void OnCloseSelf()
    {
        if (WishCount >= Places.Count())
            CloseSelf();
        else
            Panels.OpenPanel(new UIFusionWishNoticData { TextKey = TextKeys.Quit });
    }

    /// <param name="Index">The position on its shelf.</param>
    /// <param name="Faction">Set if only that faction may stand here.</param>
    protected sealed record Place(UnitQuality Quality, int Index, int? Faction = null);
}
