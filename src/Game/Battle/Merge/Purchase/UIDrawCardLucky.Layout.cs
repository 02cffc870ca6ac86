/*
 * Builds the node tree of the lucky pick: the title, the row of cards, the refresh panel, the
 * closing button and the star that flies off with a soldier. Layout has to run before OnInit,
 * which binds handlers to the buttons and cards made here. The cards get their places and rewards
 * later, in Deal.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Purchase;

public sealed partial class UIDrawCardLucky
{
    private Button BtnRefreshGem = null!,
        BtnRefreshAd = null!,
        BtnClose = null!;
    private Label TextSelect = null!,
        TextRefreshCount = null!,
        TextRefreshGem = null!;
    private RectNode PanelUI = null!,
        PanelRefresh = null!,
        FlyBall = null!;
    /// <summary>
    /// The index is the card's place from left to right, which Deal uses for both its position and
    /// its delay. The same cards are dealt again on a refresh.
    /// </summary>
    private ItemLuckyCard[] cards = [];

    protected override Node Layout()
    {
        // Created before the tree, since the tree takes in their nodes and the rest of the class
        // goes on using the cards themselves.
        cards = [.. Enumerable.Range(0, CardCount).Select(_ => ItemLuckyCard.Create())];
        return Kit.Overlay([
            Kit.Dim(out _, "Backdrop"),
            Kit.Rays(1400).At(Anchor.Center),
            Kit.Column(
                    Kit.Icon(Sprites.LuckyClover, 240).Bobbing(),
                    Kit.Ribbon(Texts.UIDrawCardLucky.Title),
                    Kit.Text(out TextSelect, TextStyles.Heading)
                )
                .Wide(Kit.PageContentWidth)
                .At(Anchor.Center, y: 500)
                .As(out PanelUI),
            .. cards.Select(card => card.Node),
            Refreshing().At(Anchor.Center, y: -500).As(out PanelRefresh),
            Kit.Button(ButtonStyle.Main, Texts.UIDrawCardLucky.Done, out BtnClose).At(Anchor.Center, y: -600),
            Kit.Stack(Kit.Glow(260), Kit.Icon(Sprites.IconStar, 96).Spinning())
                .At(Anchor.Center)
                .Untouchable()
                .Hidden()
                .As(out FlyBall),
        ]);
    }

    /// <summary>
    /// Both buttons lead to the same Refresh and draw on the same count. They differ in what the
    /// player gives for it, gems or an advertisement.
    /// </summary>
    private RectNode Refreshing() =>
        Kit.Panel(
                Surface.Navy,
                Kit.Row(
                    Kit.Icon(Sprites.IconRefresh, 56),
                    Kit.Text(Texts.UIDrawCardLucky.RefreshesLeft, TextStyles.Number),
                    Kit.Text(out TextRefreshCount, TextStyles.Number)
                ),
                Kit.Row(
                    Kit.PriceButton(
                            ButtonStyle.Confirm,
                            Texts.UIDrawCardLucky.Refresh,
                            Sprites.ItemIconGems,
                            out BtnRefreshGem,
                            out TextRefreshGem
                        )
                        .FillWidth(),
                    Kit.AdButton(Texts.UIDrawCardLucky.Refresh, out BtnRefreshAd).FillWidth().Tall(152)
                )
            )
            .Wide(840);
}
