/*
 * Builds the node tree of the soldier reveal and hands the nodes that move or change to fields,
 * for the other half of the class to drive. The box, the card holder and the skip button start
 * hidden, and Reveal settles what shows at each moment.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Popups;

public sealed partial class UISoldierGet
{
    /// <summary>
    /// Null until Layout has run, which fills them through its out arguments.
    /// </summary>
    private Button BtnSkip = null!,
        BtnConfirm = null!;
    private RectNode AnimBG = null!,
        BoxAnimation = null!,
        CardHolder = null!,
        ImgCardBack = null!,
        ContentUI = null!;
    private Label NumText = null!;
    private ItemSoldier Card = null!;

    /// <summary>
    /// Card back and face sit in CardHolder at one centre and one scale, so narrowing the holder to
    /// nothing and swapping them reads as a single card turning. Skip and confirm share the spot at
    /// y -500 and take turns there.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out _),
            Kit.Rays(1300).At(Anchor.Center, y: 120).As(out AnimBG),
            Kit.Icon(Sprites.IconNormalBox, 480).At(Anchor.Center, y: 120).Hidden().As(out BoxAnimation),
            Kit.Box(
                    0,
                    0,
                    Kit.Burst(1000),
                    Kit.Picture(Sprites.SoldierCardBack, ItemSoldierBase.CardHeight)
                        .Scaled(2.4f)
                        .At(Anchor.Center)
                        .As(out ImgCardBack),
                    ItemSoldier.Create().Node.Scaled(2.4f).At(Anchor.Center).As(out Card)
                )
                .At(Anchor.Center, y: 120)
                .Hidden()
                .As(out CardHolder),
            Kit.Overlay(
                    Kit.Sparkles(900, 900).At(Anchor.Center, y: 120),
                    Kit.Ribbon(Texts.UISoldierGet.Title).At(Anchor.Center, y: 620),
                    Kit.Text(out NumText, TextStyles.Banner).At(Anchor.Center, y: -300),
                    Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm).At(Anchor.Center, y: -500)
                )
                .Stretched()
                .As(out ContentUI),
            Kit.Button(ButtonStyle.Dark, Texts.UISoldierGet.Skip, out BtnSkip).At(Anchor.Center, y: -500).Hidden()
        );
}
