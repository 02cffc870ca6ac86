/*
 * Builds the ad card's dialog: poster, brand, slogan, and a well with the countdown bar. Layout
 * fills the fields through out parameters, so they are null until it has run; the other half of
 * the class then wires the close button and moves the bar.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Platform.StandIn;

public sealed partial class UIAdCard
{
    private Button BtnClose = null!;
    private Image Progress = null!;
    private Label TextCountdown = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIAdCard.Title,
            out BtnClose,
            Kit.Picture(Sprites.AdPoster, height: 636).With(Kit.Sparkles(720, 520).At(Anchor.Center)),
            Kit.Text(Texts.UIAdCard.Brand, TextStyles.Banner).Pulsing(),
            Kit.Text(Texts.UIAdCard.Slogan),
            Kit.Panel(
                Surface.Well,
                Kit.Bar(out Progress, out TextCountdown, BarColor.Gold),
                Kit.Text(Texts.UIAdCard.Warning, TextStyles.Note)
            )
        );
}
