/*
 * Builds the screen that both shows share and keeps hold of the parts that are switched on later.
 * A derived panel calls Theatre from its Layout with its title, the node that shares the box with
 * the cards, and its lines of figures. The fanfare, ribbon, cards, figures and closing hint start
 * hidden; Cheer, AllowClosing and the routines of the derived shows reveal them.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

public abstract partial class SoldierShow<TData>
{
    /// <summary>
    /// Theatre assigns these fields while the layout is built, so they are null until the derived
    /// Layout has run.
    /// </summary>
    protected SoldierCardItem OldCard = null!,
        NewCard = null!;
    protected RectNode SoldierInfoParent = null!;

    /// <summary>
    /// Unlike the closing hint, the tap area is not built hidden: early taps do reach OnTap, which
    /// ignores them until AllowClosing has run.
    /// </summary>
    private Button BtnClose = null!;
    private Image ImgSoldierShow = null!;
    private RectNode ImgSuccessful = null!,
        TxtClickClose = null!,
        Fanfare = null!;

    /// <summary>The stage under its banner, and below it the two cards, one on the other, over the figures.</summary>
    protected RectNode Theatre(string titleKey, RectNode byTheCards, IEnumerable<RectNode> figures) =>
        Kit.Overlay(
            Kit.Backdrop(),
            Kit.Glow(1300, UiColors.Spotlight).At(Anchor.Center, y: 330),
            Kit.Stack(Kit.Rays(1300), Kit.Sparkles(900, 800)).At(Anchor.Center, y: 330).As(out Fanfare).Hidden(),
            Kit.Picture(out ImgSoldierShow, 960, 960).At(Anchor.Center, y: 360),
            Kit.Ribbon(titleKey).At(Anchor.Center, y: 820).As(out ImgSuccessful).Hidden(),
            Kit.Box(
                    0,
                    0,
                    byTheCards,
                    SoldierCardItem.Create().Node.At(Anchor.Center).As(out OldCard).Hidden(),
                    SoldierCardItem.Create().Node.At(Anchor.Center).As(out NewCard).Hidden()
                )
                .At(Anchor.Center, y: -280),
            Kit.Panel(Surface.Inset, figures).Wide(840).At(Anchor.Center, y: -610).As(out SoldierInfoParent).Hidden(),
            Kit.Text(Texts.UISoldierUpGradeShow.TapToClose, TextStyles.Number)
                .FitWidth(900)
                .At(Anchor.Bottom, y: 64)
                .Pulsing()
                .As(out TxtClickClose)
                .Hidden(),
            Kit.TapArea(out BtnClose)
        );
}
