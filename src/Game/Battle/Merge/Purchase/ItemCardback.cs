/*
 * Builds the card back of one draw section as a tappable page and switches its look. Create must
 * be used to make one, since it fills the fields that SetLocked and SetStatus work on.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

/// <summary>The back of the cards of one section, marked with its number.</summary>
public sealed class ItemCardback : Widget
{
    /// <summary>
    /// Wider than the 440 of the card inside, which leaves a margin on both sides.
    /// </summary>
    public const float PageWidth = 480;

    private const int MostStars = 4;
    private const float RestingScale = 0.8f;

    public Button BtnCardback = null!;

    private RectNode Card = null!,
        ImgLock = null!;

    /// <summary>The sprite of a section's card back: each section has its own, so that no two look alike.</summary>
    public static string SpriteOf(int section) => $"card_back{section}";

    public static ItemCardback Create(int section)
    {
        var item = new ItemCardback();
        // The fields are filled while the tree is built, and Add attaches the widget last.
        return Kit.Box(
                PageWidth,
                680,
                Kit.Box(
                        440,
                        598,
                        Kit.Icon(SpriteOf(section)).Stretched(),
                        Rank(section).At(Anchor.Bottom, y: 52),
                        Kit.Icon(Sprites.IconLock, 128).At(Anchor.Top, y: -40).As(out item.ImgLock)
                    )
                    .As(out item.Card)
            )
            .Tappable(out item.BtnCardback)
            .Add(item);
    }

    public void SetLocked(bool isLocked)
    {
        Card.Grey = isLocked;
        ImgLock.SetActive(isLocked);
    }

    /// <summary>
    /// Only the inner card shrinks, to 352 wide at rest; the page keeps its width.
    /// </summary>
    public void SetStatus(bool selected) => Card.LocalScale = new Vector3(selected ? 1 : RestingScale);

    /// <summary>
    /// Section 3 gets three stars and section 5 one blue star with the number 5; section 0 gets an
    /// empty row.
    /// </summary>
    private static RectNode Rank(int section) =>
        section <= MostStars
            ? Kit.Row(gap: -4, Enumerable.Range(0, section).Select(_ => Kit.Icon(Sprites.IconStar, 84)))
            : Kit.Box(128, 128, Kit.Icon(Sprites.IconStarBlue, 128), Kit.Literal(section.ToString(), TextStyles.Title));
}
