/*
 * Builds the node tree of the purchase screen and fills the fields that the rest of the class
 * animates and listens to. Layout makes the tree once with both sides of the card in it, and the
 * draw animation later switches between them. Fanfare is called at each reveal instead, because
 * its colour and size depend on the rarity that was drawn.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

public sealed partial class UIDrawCard
{
    private const float CardScale = 2.3f;
    /// <summary>
    /// The light, the card and the flying star share this height, so the star leaves from where the
    /// card shrank. The tip sits 420 above it.
    /// </summary>
    private const float CardY = 190;

    /// <summary>
    /// BtnSkip is the dimmed background itself, and it takes taps only during the tease. BtnOpen
    /// and BtnLuckyTime stand in the same row, but UpdateView shows just one of them, depending on
    /// whether the lucky bar is full.
    /// </summary>
    private Button BtnSkip = null!,
        BtnConfirm = null!,
        BtnOpen = null!,
        BtnLuckyTime = null!,
        ImageCard = null!,
        PanelTips = null!;
    /// <summary>
    /// Reveal starts empty: ShowFace puts a Fanfare into it, and the next draw animation clears it
    /// again. ContentUI stays hidden until the card has turned.
    /// </summary>
    private RectNode AnimBG = null!,
        Reveal = null!,
        Card = null!,
        ImgCardBack = null!,
        ContentUI = null!,
        PanelLuckyBonus = null!,
        FlyBall = null!;
    private Label TextMoney = null!,
        TextLuckyValue = null!,
        TextTips = null!;
    /// <summary>
    /// Whether its node is active also records that the card has been turned, which keeps ShowFace
    /// from adding a second Fanfare.
    /// </summary>
    private ItemSoldier ItemSoldier = null!;
    private LuckyBar PanelLuckyPoint = null!;

    protected override Node Layout()
    {
        // The face is created ahead of the tree because its scale is set here and its node is then
        // placed inside Card.
        var face = ItemSoldier.Create();
        (ItemSoldier, face.Node.LocalScale) = (face, new Vector3(CardScale));
        return Kit.Overlay(
            Kit.Dim(out BtnSkip).As(out AnimBG),
            Kit.Stack().As(out Reveal).Astride(Anchor.Center, 0, CardY),
            Kit.Stack(
                    Kit.Picture(Sprites.SoldierCardBack, ItemSoldierBase.CardHeight * CardScale).As(out ImgCardBack),
                    face.Node.Tappable(out ImageCard)
                )
                .As(out Card)
                .Astride(Anchor.Center, 0, CardY),
            Kit.Tip(out TextTips).Tappable(out PanelTips).Astride(Anchor.Center, 0, CardY + 420),
            Kit.Column(
                    44,
                    LuckyBar
                        .Create()
                        .As(out PanelLuckyPoint)
                        .Wide(520)
                        .With(
                            Kit.Stack(Kit.Sparkles(140, 120), Kit.Text(out TextLuckyValue, TextStyles.Title).Pulsing())
                                .As(out PanelLuckyBonus)
                                .Astride(Anchor.Right, 70)
                        ),
                    Kit.Row(
                        40,
                        Kit.Button(ButtonStyle.Neutral, Texts.UIDrawCard.Take, out BtnConfirm),
                        Kit.PriceButton(
                            ButtonStyle.Confirm,
                            Texts.UIDrawCard.Again,
                            Sprites.ItemIconMoney,
                            out BtnOpen,
                            out TextMoney
                        ),
                        Kit.Button(
                            ButtonStyle.Main,
                            Texts.UIDrawCard.Lucky,
                            out BtnLuckyTime,
                            icon: Sprites.LuckyClover
                        )
                    )
                )
                .Wide(Kit.PageContentWidth)
                .As(out ContentUI)
                .At(Anchor.Bottom, 0, 400),
            Kit.Stack(Kit.Glow(260), Kit.Icon(Sprites.IconStar, 96).Spinning())
                .As(out FlyBall)
                .Astride(Anchor.Center, 0, CardY)
        );
    }

    /// <summary>The light behind a card that has turned over, and its rarity beneath it, in that rarity's colour.</summary>
    private static RectNode Fanfare(UnitQuality quality)
    {
        // Rarer cards get wider rays: a quality with the value 2 gives 1000 + 150 * 2 = 1300.
        var color = UiColors.Quality(quality);
        return Kit.Stack(
            Kit.Rays(1000 + 150 * (int)quality, color),
            Kit.Burst(900, color),
            Kit.Sparkles(800, 900),
            Kit.Tag(quality.TextKey, color).Astride(Anchor.Center, 0, -370)
        );
    }
}
