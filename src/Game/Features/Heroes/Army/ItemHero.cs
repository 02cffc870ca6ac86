/*
 * Builds the cards of the army's hero list. Create draws the parts common to every hero, then
 * returns early through Locked for one not yet owned, or adds level, stars, tag and upgrade mark.
 * Unknown makes a placeholder of the same size. The cards are snapshots: they read the hero and
 * the team once, so a change shows only on a newly created card.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>A hero in the army's list.</summary>
public static class ItemHero
{
    private const int Stars = 5;

    // The upgrade mark bobs between these heights beside the card, up and down again in 1.2 s.
    private const float MarkLow = 3.3f;
    private const float MarkHigh = 18;

    public static RectNode Create(SoldierData hero, out Button button)
    {
        var hub = GameDataMgr.Instance;
        var row = EntityData_HeroCfgMgr.Instance[hero.SoldierId];
        // Requires ownership as well, though only the unlocked branch below uses it.
        var isRiding = hero.IsUnlock && hub.IsHeroInTeam(row.ID);
        var card = Kit.Box(
            ItemSoldierBase.CardWidth,
            ItemSoldierBase.CardHeight,
            Kit.Icon(UIHelp.GetQualityKuangPath(row.Grade)).Stretched(),
            Kit.Picture(out var head, 0, 0, ImageFit.Cover).Stretched(new Insets(12, 12, 12, 16)),
            Kit.Icon(UIHelp.GetRaceIconPath(row.Faction), 60).At(Anchor.TopLeft, -4, 4),
            Kit.Text(row.NameID, TextStyles.Small).FitWidth(ItemSoldierBase.CardWidth - 24).At(Anchor.Bottom, y: 16)
        );
        head.SpriteName = Picture(row.ID);
        // A locked card stays tappable and sets the button too, so callers can bind it without
        // asking whether the hero is owned.
        if (!hero.IsUnlock)
            return Locked(card).Tappable(out button, nameof(ItemHero));

        card.With(
            Kit.Literal($"Lv {hero.Level}", TextStyles.Small).At(Anchor.TopRight, -14, -10),
            Kit.Stars(out var stars, Stars, 34).At(Anchor.Bottom, y: 56)
        );
        stars.Lit = hero.StarLevel;
        // Both tags take the same place, so a hero in the team shows Riding even while it is still
        // flagged as new.
        if (isRiding)
            card.With(Kit.Tag(Texts.UIMainHero.Riding, UiColors.Green).Astride(Anchor.Bottom, y: -8));
        else if (hub.PlayerData.NewFlagHeroList.Contains(row.ID))
            card.With(Kit.Tag(Texts.UIMainHero.New, UiColors.Red).Astride(Anchor.Bottom, y: -8));
        // A hero outside the team is marked only when its stars are full, that is when the
        // affordable step is a level. A hero in the team is marked for a star as well. The mark
        // starts at 3.3 and travels 14.7, which brings it to 18.
        if (HeroGrowth.CanStep(hero) && (isRiding || HeroGrowth.IsStarFull(hero)))
            card.With(Kit.Icon(Sprites.IconArrowUp, 64).At(Anchor.Right, 12, MarkLow).Bobbing(MarkHigh - MarkLow));
        return card.Tappable(out button, nameof(ItemHero));
    }

    /// <summary>The full-length picture that the hero's card shows.</summary>
    public static string Picture(int heroId) => ItemSoldierBase.LongIcon(heroId, isSoldier: false);

    /// <summary>
    /// Changes the card it is given and returns a new stack around it, so the caller must place the
    /// returned node. The lock is a sibling of the greyed card, not its child.
    /// </summary>
    public static RectNode Locked(RectNode card)
    {
        card.Grey = true;
        return Kit.Stack(card, Kit.Icon(Sprites.IconLock, 64).At(Anchor.TopRight, -6, -6));
    }

    /// <summary>The place of a unit that is still to come: a crate on its way, not a card.</summary>
    public static RectNode Unknown() =>
        Kit.Box(
            ItemSoldierBase.CardWidth,
            ItemSoldierBase.CardHeight,
            Kit.Picture(Sprites.EmptyCrate, ArrivingCrateHeight)
                .At(Anchor.Center, y: 24)
                .With(Kit.Literal("?", TextStyles.Title).At(Anchor.Center, y: -24)),
            Kit.Text(Texts.UIMainHero.Soon, TextStyles.Small)
                .FitWidth(ItemSoldierBase.CardWidth)
                .At(Anchor.Bottom, y: 16)
        );

    private const float ArrivingCrateHeight = 170;
}
