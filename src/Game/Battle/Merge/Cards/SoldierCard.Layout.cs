/*
 * Builds the node tree of a bag card and fills the fields that the rest of the class writes to.
 * Layout makes the card first, because the builder calls store each part in it through out
 * arguments, and adds it to the finished node last. Soldier marks and hero marks are both built on
 * every card; UpdateContentById then shows the set that suits the unit. The fields declared here
 * are null until Layout has run.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Cards;

public sealed partial class SoldierCard
{
    public const float Width = 152;
    public const float Height = 176;

    private RectNode SoldierMarks = null!,
        HeroMarks = null!,
        ImgLevelUp = null!,
        HeChengPrefab = null!;
    private Image ImgIconQualityHero = null!,
        ImgLevelHero = null!,
        HeroStarBacking = null!;
    private Label TxtLevelHero = null!;
    private StarRow HeroLevelStar = null!;

    /// <summary>
    /// Create and Float both start here, and add the pointer handling or the floating look
    /// themselves. The arrow shares its corner with the hero's quality icon, which works because
    /// UpdateContentById shows the arrow for soldiers only.
    /// </summary>
    private static SoldierCard Layout()
    {
        var card = new SoldierCard();
        return Kit.Box(
                Width,
                Height,
                Kit.Icon(out card.ImgBorder).Stretched(),
                Kit.Picture(out card.ImgHead, 0, 0, ImageFit.Cover).Stretched(new Insets(12, 12, 12, 16)),
                Kit.Shape(Sprites.Outline, UiColors.Green)
                    .Stretched(new Insets(-4, -4))
                    .Pulsing()
                    .As(out card.HeChengPrefab),
                Kit.Icon(out card.ImgRace, 48).At(Anchor.TopLeft, -4, 4),
                card.SoldierLevel(),
                card.HeroLevel(),
                Kit.Icon(Sprites.IconArrowUp, 56).At(Anchor.TopRight, 4, 4).Bobbing(5).As(out card.ImgLevelUp)
            )
            .Named(nameof(SoldierCard))
            .Add(card);
    }

    /// <summary>
    /// Three stars of 46 that overlap by 6 take 126, which fits the card's width of 152. The star
    /// row and the numbered star share the bottom edge.
    /// </summary>
    private RectNode SoldierLevel() =>
        Kit.Stack(
                Kit.Row(
                        gap: -6,
                        Enumerable.Range(0, SoldierCardItem.MostStars).Select(_ => Kit.Icon(Sprites.IconStar, 46))
                    )
                    .At(Anchor.Bottom, y: 8)
                    .As<RectNode>(out PnlStar),
                Kit.Box(
                        72,
                        72,
                        Kit.Icon(Sprites.IconStarBlue, out ImgBlueStar, 72),
                        Kit.Icon(Sprites.IconStarRed, out ImgNineStar, 72),
                        Kit.Text(out TxtStarLevel, TextStyles.Small)
                    )
                    .At(Anchor.Bottom, y: -4)
                    .As<RectNode>(out PnlLevel)
            )
            .Stretched()
            .As(out SoldierMarks);

    /// <summary>
    /// White is just the starting colour: ShowHeroMarks tints the level plate and the star backing
    /// by quality.
    /// </summary>
    private RectNode HeroLevel() =>
        Kit.Stack(
                Kit.Shape(Sprites.Rounded, Color.White).Sized(132, 32).At(Anchor.Bottom, y: 12).As(out HeroStarBacking),
                Kit.Stars(out HeroLevelStar, size: 26).At(Anchor.Bottom, y: 15),
                Kit.Shape(Sprites.Rounded, Color.White)
                    .Sized(56, 38)
                    .At(Anchor.BottomRight, -10, 46)
                    .As(out ImgLevelHero)
                    .With(Kit.Text(out TxtLevelHero, TextStyles.Small).Stretched()),
                Kit.Icon(out ImgIconQualityHero, 48).At(Anchor.TopRight, 4, 4)
            )
            .Stretched()
            .As(out HeroMarks);
}
