/*
 * Builds the hero screen from top to bottom: a stage with the hero's picture, a description, the
 * strip of hero cards, the rounds left and the choose button. Most texts and the hero's picture
 * are left empty here, and the strip starts without cards; OnShow and the methods it leads to fill
 * them in.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed partial class UICardMaster
{
    private const float StageHeight = 720;
    private const float StripHeight = 360;

    private Button BtnClose = null!,
        BtnTips = null!,
        BtnChoose = null!;
    private Image ImgHero = null!;
    private Label TextHeroName = null!,
        TextDes = null!,
        TextRound = null!,
        TextTime = null!;
    private PageSelectView PanelCards = null!;
    private RectNode ContentCardback = null!;

    protected override Node Layout()
    {
        // The pager's margin is half of what the content width leaves beside one
        // ItemCardMasterHero, which is CardWidth + 40 wide. That lets the first and the last card
        // stand in the middle too.
        var page = Kit.Page(
                Texts.UICardMaster.Title,
                out BtnClose,
                Kit.Box(
                    Kit.PageContentWidth,
                    StageHeight,
                    Kit.Panel(Surface.Green).Stretched(),
                    Kit.Rays(900, UiColors.Gold).Astride(Anchor.Center, y: 40),
                    Kit.Picture(Sprites.RevealPodium, 160).Astride(Anchor.Bottom, y: 90),
                    Kit.Picture(out ImgHero, StageHeight, StageHeight).Astride(Anchor.Center, y: 20),
                    Kit.Tag(out TextTime).At(Anchor.TopLeft, 16, -16),
                    Kit.InfoButton(out BtnTips).At(Anchor.TopRight, -16, -16),
                    Kit.Text(out TextHeroName, TextStyles.Title).FitWidth(900).At(Anchor.Bottom, y: 16)
                ),
                Kit.Panel(Surface.Well, Kit.Text(out TextDes, TextStyles.Body).FitWidth(900)),
                Lists
                    .Pager(
                        out PanelCards,
                        content => new PageSelectView(content),
                        [],
                        margin: (Kit.PageContentWidth - ItemSoldierBase.CardWidth - 40) / 2
                    )
                    .Tall(StripHeight)
                    .AtLeast(height: StripHeight),
                Kit.Text(out TextRound, TextStyles.Heading),
                Kit.Button(ButtonStyle.Main, Texts.UICardMaster.Choose, out BtnChoose).Wide(560)
            )
            .Change(page => page.Require<PanelFrame>().Header!.SpriteName = Sprites.CardFlipHeader);
        // The content has a spacer at each end, so hero index 0 is child 1. The index arithmetic
        // in UICardMaster rests on this.
        ContentCardback = PanelCards.Content;
        return page;
    }
}
