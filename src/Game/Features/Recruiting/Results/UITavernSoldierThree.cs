/*
 * Shows the soldiers of a cash draw side by side. OnShow deals the cards into Table on one
 * staggered timeline and adds their quality captions to the hidden SoldierContent, which appears
 * with the title and buttons at the end. Leave closes the panel and hands the same results to the
 * fly-away, along with the next draw if the player asked for one.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The three soldiers of a cash draw, and the offer to draw again.</summary>
public sealed record UITavernSoldierThreeData : IOpenData<UITavernSoldierThree>
{
    public IReadOnlyList<CardResult> Results { get; init; } = [];
    public Action? Call { get; init; }
    public int Price { get; init; } = 500;
}

/// <summary>Three cards are dealt and turned, one after another.</summary>
public sealed class UITavernSoldierThree : UIPanel<UITavernSoldierThreeData>
{
    /// <summary>
    /// Seconds between one card's start and the next; the three times below count from each card's
    /// own start.
    /// </summary>
    private const float Stagger = 0.3f;
    /// <summary>
    /// Slightly ahead of the turn, so the sound leads the movement by a tenth of a second.
    /// </summary>
    private const float SoundAt = 1;
    private const float TurnAt = 1.1f;
    private const float ShineAt = 2;

    private RectNode Table = null!,
        SoldierContent = null!;
    private DrawAgainBar choices = null!;

    protected override void OnInit() => choices.Bind(Leave);

    protected override void OnShow()
    {
        choices.OfferForCash(Data.Price);
        SoldierContent.SetActive(false);
        AudioMgr.Instance.PlaySound(Sounds.TenCardShow);
        var sequence = Tween.Sequence(this);
        foreach (var (index, result) in Data.Results.Index())
        {
            var (card, at) = (CardPlaces.Three.AddToDeck(Table, result), Stagger * index);
            // As part of SoldierContent the caption stays hidden until the end, so it does not
            // give the quality away before the card is turned.
            SoldierContent.With(QualityCaption(result.Quality, CardPlaces.Three[index]));
            // The variables belong to this pass of the loop, so each callback keeps its own card.
            // The third card is dealt at 0.6, turned at 1.7 and shines at 2.6.
            sequence
                .Insert(at, CardPlaces.Three.Deal(card, index))
                .InsertCallback(at + SoundAt, () => AudioMgr.Instance.PlaySound(Sounds.TenCardNormal))
                .InsertCallback(at + TurnAt, () => card.Turn())
                .InsertCallback(at + ShineAt, card.Shine);
        }
        // With three cards this comes at 2.9, which is 0.3 after the last shine; with none it
        // would come at 2.
        sequence.InsertCallback(Stagger * Data.Results.Count + ShineAt, () => SoldierContent.SetActive(true));
    }

    protected override Node Layout() =>
        Kit.Overlay(
            RevealStage.Create(),
            Kit.Rays(1400).Astride(Anchor.Center, y: CardPlaces.Three[1].Y),
            Kit.Overlay().As(out Table),
            Kit.Overlay(
                    RevealStage.Title(Texts.UITavern.NewRecruits),
                    DrawAgainBar.Create().At(Anchor.Bottom, y: 150).As(out choices)
                )
                .As(out SoldierContent)
        );

    /// <summary>
    /// Placed 270 below the centre of its card.
    /// </summary>
    private static RectNode QualityCaption(UnitQuality quality, Vector2 card) =>
        Kit.Text(quality.TextKey, TextStyles.Heading)
            .Tinted(UiColors.Quality(quality))
            .Astride(Anchor.Center, card.X, card.Y - 270);

    /// <summary>
    /// The cards fly off whichever button is pressed. Drawing again is only passed along, to run
    /// once the flight has closed. IsThirty keeps its default, so the cards take off from the same
    /// three places.
    /// </summary>
    private void Leave(bool drawAgain)
    {
        CloseSelf();
        Panels.OpenPanel(
            new UITavernGetCardTipsData
            {
                Type = UITavernGetCardTipsType.Gold,
                Results = Data.Results,
                CallBack = drawAgain ? Data.Call : null,
            }
        );
    }
}
