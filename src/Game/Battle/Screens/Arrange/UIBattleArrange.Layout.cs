/*
 * Builds the widget tree of the board's panel once and stores in fields the widgets that the rest
 * of the class drives. The fields start as null and are filled by the out and As calls inside
 * Layout, so Layout has to run before OnInit wires the buttons or any update method writes a text.
 * What is visible afterwards is decided by the update methods, which switch whole nodes on and
 * off.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Arrange;

public partial class UIBattleArrange
{
    /// <summary>
    /// Open to derived panels in this assembly, which can put their own words on the Fight button.
    /// </summary>
    private protected Label TextLevel = null!,
        TextFight = null!;
    private Button btnBuy = null!,
        btnBag = null!,
        btnFight = null!,
        btnBack = null!;
    /// <summary>
    /// PanelBuy holds both the lucky bar and the buy button, so switching it off removes the two
    /// together. PanelPrice and PanelFree are alternative lines on that button.
    /// </summary>
    private RectNode PanelBuy = null!,
        PanelPrice = null!,
        PanelFree = null!,
        ImgBuyRp = null!,
        ImgBagRp = null!,
        EffectNetworkLoading = null!;
    private Label TextBuyMoney = null!;
    private LuckyBar PanelLuckyPoint = null!;
    private protected ItemBattleTop ItemBattleTop = null!;

    /// <summary>
    /// The spinner and the Fight button share the bottom centre on purpose, since
    /// ShowNetWorkLoading keeps just one of them active. PanelFree starts hidden until
    /// UpdateBuyView finds a full lucky bar. An override must still fill these fields, or the base
    /// methods meet null.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.BackButton(out btnBack).At(Anchor.TopLeft, 24, -12),
            ItemBattleTop.Create().As(out ItemBattleTop).Untouchable().At(Anchor.Top, 0, -Kit.TopBarHeight),
            Kit.FeatureButton(Sprites.UnlockBag, Texts.UIBattleArrange.Bag, out btnBag, size: 168)
                .With(Kit.RedDot(out ImgBagRp))
                .At(Anchor.BottomLeft, 56, 72),
            Kit.Spinner(120).As(out EffectNetworkLoading).At(Anchor.Bottom, 0, 110),
            Kit.Button(
                    ButtonStyle.Main,
                    out btnFight,
                    Kit.Column(
                        0,
                        Kit.Text(Texts.UIBattleArrange.Fight, out TextFight, TextStyles.Title),
                        Kit.Text(out TextLevel, TextStyles.Small)
                    )
                )
                .Sized(400, 180)
                .At(Anchor.Bottom, 0, 76),
            Kit.Column(
                    8,
                    LuckyBar.Create().As(out PanelLuckyPoint).Untouchable(),
                    Kit.Button(
                            ButtonStyle.Confirm,
                            out btnBuy,
                            Kit.Column(
                                0,
                                Kit.Row(
                                        12,
                                        Kit.Picture(Sprites.SoldierCardBack, 64).Turned(10),
                                        Kit.Text(Texts.UIBattleArrange.Buy, TextStyles.Heading)
                                    )
                                    .FitWidth(),
                                Kit.Amount(Sprites.ItemIconMoney, out TextBuyMoney, 60).As(out PanelPrice),
                                Kit.Row(
                                        8,
                                        Kit.Icon(Sprites.LuckyClover, 60),
                                        Kit.Text(Texts.UIBattleArrange.Free, TextStyles.Price)
                                    )
                                    .FitWidth()
                                    .Hidden()
                                    .As(out PanelFree)
                            )
                        )
                        .Sized(272, 180)
                        .With(Kit.RedDot(out ImgBuyRp))
                )
                .Wide(272)
                .As(out PanelBuy)
                .At(Anchor.BottomRight, -32, 76)
        );
}
