/*
 * Builds the widget tree of a card and fills the card's widget fields through out arguments while
 * the pieces are made, so they are set before the card joins the root box. OnInit later writes a
 * unit's data into them; TxtType isn't set here, and OnInit skips it while it is null.
 */
namespace RacketRoad.Game.UI;

public abstract partial class ItemSoldierBase
{
    public const float CardWidth = 200;
    public const float CardHeight = 272;

    /// <summary>
    /// ShowStars compares the level with this many children: level 5 lights the whole row, level 6
    /// hides it and shows PnlLevel instead.
    /// </summary>
    private const int StarsInRow = 5;

    /// <summary>Gives a card the standard face, with further pieces over it, and returns the card.</summary>
    protected static T Face<T>(T card, params IEnumerable<RectNode> overlays)
        where T : ItemSoldierBase =>
        Kit.Box(
                CardWidth,
                CardHeight,
                Kit.Icon(out card.ImgBorder).Stretched(),
                Kit.Picture(out card.ImgHead, 0, 0, ImageFit.Cover).Stretched(new Insets(12, 12, 12, 16)),
                Kit.Icon(out card.ImgRace, 60).At(Anchor.TopLeft, -4, 4),
                Kit.Row(gap: -6, Enumerable.Range(0, StarsInRow).Select(_ => Kit.Icon(Sprites.IconStar, 40)))
                    .At(Anchor.Bottom, y: 54)
                    .As<RectNode>(out card.PnlStar),
                Kit.Box(
                        84,
                        84,
                        Kit.Icon(Sprites.IconStarBlue, out card.ImgBlueStar, 84),
                        Kit.Icon(Sprites.IconStarRed, out card.ImgNineStar, 84),
                        Kit.Text(out card.TxtStarLevel, TextStyles.Small)
                    )
                    .At(Anchor.Bottom, y: 44)
                    .As<RectNode>(out card.PnlLevel),
                Kit.Text(out card.TxtName, TextStyles.Small).FitWidth(CardWidth - 24).At(Anchor.Bottom, y: 16)
            )
            .With(overlays)
            .Add(card);
}
