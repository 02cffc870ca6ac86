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
    private ItemLuckyCard[] cards = [];

    protected override Node Layout()
    {
        cards = [.. Enumerable.Range(0, CardCount).Select(_ => ItemLuckyCard.Create())];
        return Kit.Overlay([
            Kit.Dim(out _, "Backdrop"),
            Kit.Rays(1400).At(Anchor.Center),
            Kit.Column(
                    Kit.Icon("lucky_clover", 240).Bobbing(),
                    Kit.Ribbon("UIDrawCardLucky/Title"),
                    Kit.Text(out TextSelect, TextStyles.Heading)
                )
                .Wide(Kit.PageContentWidth)
                .At(Anchor.Center, y: 500)
                .As(out PanelUI),
            .. cards.Select(card => card.Node),
            Refreshing().At(Anchor.Center, y: -500).As(out PanelRefresh),
            Kit.Button(ButtonStyle.Main, "UIDrawCardLucky/Done", out BtnClose).At(Anchor.Center, y: -600),
            Kit.Stack(Kit.Glow(260), Kit.Icon("icon_star", 96).Spinning())
                .At(Anchor.Center)
                .Untouchable()
                .Hidden()
                .As(out FlyBall),
        ]);
    }

    private RectNode Refreshing() =>
        Kit.Panel(
                Surface.Navy,
                Kit.Row(
                    Kit.Icon("icon_refresh", 56),
                    Kit.Text("UIDrawCardLucky/RefreshesLeft", TextStyles.Number),
                    Kit.Text(out TextRefreshCount, TextStyles.Number)
                ),
                Kit.Row(
                    Kit.PriceButton(
                            ButtonStyle.Confirm,
                            "UIDrawCardLucky/Refresh",
                            "ItemIcon_Gems",
                            out BtnRefreshGem,
                            out TextRefreshGem
                        )
                        .FillWidth(),
                    Kit.AdButton("UIDrawCardLucky/Refresh", out BtnRefreshAd).FillWidth().Tall(152)
                )
            )
            .Wide(840);
}
