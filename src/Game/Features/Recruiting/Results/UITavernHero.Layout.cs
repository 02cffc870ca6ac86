/*
 * Builds the node tree of the hero reveal and keeps the nodes that change later in fields. OnOpen
 * fills them with the hero's texts, colours and picture, and PlayReveal then hides them and brings
 * them in one by one. Both therefore rely on Layout having run.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

public sealed partial class UITavernHero
{
    /// <summary>
    /// Rays, burst and picture share this height, and the podium hangs 430 below it, at -240.
    /// Changing it moves the whole group.
    /// </summary>
    private const float HeroY = 190;

    /// <summary>
    /// Made along with the panel because CopiesRow needs its node in the tree; OnOpen only refills
    /// it.
    /// </summary>
    private readonly ItemSoldier card = ItemSoldier.Create();
    private RectNode Light = null!,
        Fanfare = null!,
        NewHeroText = null!,
        Names = null!,
        PanelFragment = null!,
        ImgProgressFull = null!;
    private Label TitleName = null!,
        TextQuality = null!,
        NewHeroTips = null!,
        Lv = null!,
        TextFragmentNum = null!;
    private Image ImgHero = null!,
        ProgressBar = null!;
    private ItemCell ContentChip = null!;
    private Button BtnConfirm = null!;

    /// <summary>
    /// Fanfare wraps the burst and the confetti so that one switch shows both. NewHeroText has no
    /// height here, since PresentNewcomer places it at the centre and lifts it from there.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            RevealStage.Create(),
            Kit.Rays(1600).Astride(Anchor.Center, y: HeroY).As(out Light),
            Kit.Picture(Sprites.RevealPodium, 220).Astride(Anchor.Center, y: HeroY - 430),
            Kit.Picture(out ImgHero, 1140, 1140).Astride(Anchor.Center, y: HeroY),
            Kit.Overlay(Kit.Burst(1200).Astride(Anchor.Center, y: HeroY), Kit.Confetti()).As(out Fanfare),
            Kit.Ribbon(Texts.UITavern.NewHero).Astride(Anchor.Center).As(out NewHeroText),
            Kit.Column(
                    gap: -8,
                    Kit.Text(out TitleName, TextStyles.Reveal),
                    Kit.Text(out TextQuality, TextStyles.Heading)
                )
                .Wide(760)
                .Astride(Anchor.Center, y: -400)
                .As(out Names),
            Kit.Text(out NewHeroTips, TextStyles.Number)
                .FitWidth(760)
                .Tinted(UiColors.Sky)
                .Astride(Anchor.Center, y: -510),
            CopiesRow().Astride(Anchor.Center, y: -630).As(out PanelFragment),
            Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm)
                .Sized(480, 132)
                .Astride(Anchor.Center, y: -810)
        );

    /// <summary>
    /// The sparkles are a child of the bar and appear once it is full. The chip starts hidden, and
    /// OnUpdateChipView shows it when the hero's copies are worth any.
    /// </summary>
    private RectNode CopiesRow() =>
        Kit.Row(
                gap: 24,
                Kit.Box(100, 128, card.Node.Scaled(0.5f)),
                Kit.Column(
                    gap: 4,
                    Kit.Row(
                        Kit.Text(out Lv, TextStyles.Small),
                        Kit.Spacer(),
                        Kit.Text(Texts.UITavern.Copies, TextStyles.Small)
                    ),
                    Kit.Bar(out ProgressBar).With(Kit.Sparkles(400, 64).Astride(Anchor.Center).As(out ImgProgressFull))
                ),
                Kit.Text(out TextFragmentNum, TextStyles.Title),
                Kit.ItemCell(out ContentChip, 120).Hidden()
            )
            .On(Surface.Glass, new Insets(32, 12))
            .Wide(720);
}
