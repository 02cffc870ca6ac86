/*
 * Builds the single-draw result: stage, rays, an empty Table for the card, and SoldierContent with
 * the captions, honour row and buttons. These last share one parent so that ShowDrawCardAnim can
 * hide them together and Reveal can bring them back, while the card in Table stays visible.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

public sealed partial class UITavernSoldier
{
    private RectNode Table = null!,
        SoldierContent = null!,
        Light = null!,
        HonorRow = null!;
    private Label TextCreed = null!,
        TextQuality = null!,
        ItemNum = null!;
    private DrawAgainBar choices = null!;

    /// <summary>
    /// The rays take their height from the card's place, so they stay behind the card if that place
    /// moves.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            RevealStage.Create(),
            Kit.Rays(1400).Astride(Anchor.Center, y: CardPlaces.One[0].Y).As(out Light),
            Kit.Overlay().As(out Table),
            Kit.Overlay(
                    RevealStage.Title(Texts.UITavern.NewRecruit),
                    Kit.Column(
                            gap: 24,
                            Kit.Text(out TextQuality, TextStyles.Title),
                            Kit.Text(out TextCreed, TextStyles.Number with { Wrap = true }).Rich(),
                            RevealStage.Honor(out ItemNum).As(out HonorRow)
                        )
                        .Wide(860)
                        .FitHeight()
                        .At(Anchor.Top, y: -1070),
                    DrawAgainBar.Create().At(Anchor.Bottom, y: 150).As(out choices)
                )
                .As(out SoldierContent)
        );
}
