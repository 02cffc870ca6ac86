/*
 * Builds the node tree of the wheel panel and fills the fields through which the rest of
 * UITurnplate reaches it. Layout stacks the page and the floating layers, and calls WheelArea and
 * ChestBar for two of the larger pieces. The fields are null until it has run, so it must come
 * before OnInit, which writes to them. Slots, chests and prize chips are not made here: other
 * methods add them to rewardparent, img_treasure_parent and img_giftparent.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed partial class UITurnplate
{
    private const float PlateSize = 800;
    /// <summary>
    /// Distance from the plate's centre to each slot's position; InitTurnPlateReward sets the slots
    /// on this circle.
    /// </summary>
    private const float SlotRadius = 268;
    /// <summary>
    /// Shared by the bar and the box around it, so that a share of the box's width is the same
    /// point on the bar's fill.
    /// </summary>
    private const float BarWidth = 860;
    private const string FingerTurn = WheelFinger.Turn;
    private const string FingerIdle = WheelFinger.Idle;

    private Image img_hero = null!,
        img_slider = null!,
        img_icon_gem = null!,
        img_icon_gems = null!;
    private Label txt_turn_count = null!,
        txt_draw_consume_one = null!,
        txt_draw_consume_five = null!,
        txt_count_time = null!,
        txt_drawticket_num = null!,
        txt_prizes = null!,
        img_draw_one = null!,
        img_draw_free = null!;
    private Button img_tips = null!,
        img_Lottery = null!,
        img_Lottery_five = null!,
        img_back = null!,
        img_juanzi_icon = null!,
        img_skip = null!,
        Backdrop = null!;
    private RectNode img_treasure_parent = null!,
        img_discount = null!,
        img_giftparent = null!,
        img_info = null!,
        img_draw_mask = null!,
        img_turnplate = null!,
        rewardparent = null!;
    private WheelFinger Effect_Wheel_Finger = null!;
    private TreasureInfo img_treasure_info = null!;
    private readonly string img_slider_green = Sprites.BarGreen;
    private readonly string img_slider_yellow = Sprites.BarGold;

    protected override Node Layout()
    {
        // Made before the page because its node goes into the overlay at the end. It needs that
        // parent: TreasureInfo.InitView converts the screen point into the parent's space.
        img_treasure_info = TreasureInfo.Create();
        // The prize row has a fixed height of 128, so it takes the same room with or without
        // chips. The single-spin button holds both the count and the free label; InitTips shows
        // one of them, depending on the price.
        var page = Kit.Page(
                Texts.UITurnplate.Title,
                out img_back,
                Kit.Row(
                    Kit.Text(out txt_count_time, TextStyles.Caption).FitWidth(620),
                    Kit.Spacer(),
                    Kit.Row(
                            gap: 8,
                            Kit.Icon(Sprites.ItemIconRaffkeTicket, 72),
                            Kit.Text(out txt_drawticket_num, TextStyles.Title)
                        )
                        .FitWidth()
                        .On(Surface.Glass, new Insets(20, 4))
                        .Tappable(out img_juanzi_icon)
                ),
                WheelArea(),
                Kit.Row(
                        gap: 12,
                        Kit.Text(Texts.UITurnplate.Prizes, out txt_prizes, TextStyles.Small).Hidden(),
                        Kit.Row(gap: 8).FitWidth().Tall(TurnplateGiftItem.Size).As(out img_giftparent)
                    )
                    .Tall(TurnplateGiftItem.Size + 8),
                ChestBar(),
                Kit.Row(
                    gap: 32,
                    Kit.Button(
                            ButtonStyle.Main,
                            out img_Lottery,
                            Kit.Column(
                                gap: -4,
                                Kit.Text(Texts.UITurnplate.Price1, out img_draw_one, TextStyles.Number),
                                Kit.Text(Texts.UITurnplate.Free, out img_draw_free, TextStyles.Heading),
                                Kit.Row(
                                    gap: 8,
                                    Kit.Icon(out img_icon_gem, 48),
                                    Kit.Text(out txt_draw_consume_one, TextStyles.Price)
                                )
                            )
                        )
                        .Sized(420, 152)
                        .With(
                            Kit.Tag(Texts.UITurnplate.Discount, UiColors.Red)
                                .At(Anchor.TopRight, -4, 24)
                                .As(out img_discount)
                        ),
                    Kit.Button(
                            ButtonStyle.Confirm,
                            out img_Lottery_five,
                            Kit.Column(
                                gap: -4,
                                Kit.Text(Texts.UITurnplate.Price2, TextStyles.Number),
                                Kit.Row(
                                    gap: 8,
                                    Kit.Icon(out img_icon_gems, 48),
                                    Kit.Text(out txt_draw_consume_five, TextStyles.Price)
                                )
                            )
                        )
                        .Sized(420, 152)
                )
            )
            .Change(page => page.Require<PanelFrame>().Header!.SpriteName = Sprites.WheelHeader);
        // The ticket note and the chest bubble are not hidden here; OnInit and InitTreasure do
        // that before the first use. The mask and the skip button start hidden and are switched by
        // the turning code. A tap on Backdrop runs ClearView, which closes the note and the
        // bubble.
        return Kit.Overlay(
            Kit.TapArea(out Backdrop),
            page,
            Kit.Overlay(Kit.Backdrop().Change(node => node.Alpha = 0)).Untouchable().As(out img_draw_mask).Hidden(),
            Kit.Button(ButtonStyle.Neutral, Texts.UITurnplate.Skip, out img_skip)
                .Compact()
                .Wide(220)
                .At(Anchor.TopLeft, 32, -470)
                .Hidden(),
            Kit.Tip(Kit.Text(Texts.UITurnplate.Tickets, TextStyles.Body).FitWidth(560), maxWidth: 640, pointsUp: true)
                .At(Anchor.TopRight, -32, -480)
                .As(out img_info),
            img_treasure_info.Node.Astride(Anchor.Center)
        );
    }

    private RectNode WheelArea()
    {
        // The slots' parent lies inside the plate, so they turn with it, while the hub, the hero
        // and the pointer are the plate's siblings and stay still.
        rewardparent = Kit.Box(PlateSize, PlateSize).Astride(Anchor.Center);
        img_turnplate = Kit.Box(PlateSize, PlateSize, Kit.Icon(Sprites.WheelPlate, PlateSize).Stretched(), rewardparent)
            .Astride(Anchor.Center, y: -20)
            .Named(nameof(img_turnplate));
        // Sits at 800 / 2 - 40 = 360 from the centre, on the side where slot 0 lies when the
        // plate's angle is 0. Turning the plate by k slots brings slot k under it.
        var finger = Kit.Icon(Sprites.WheelPointer, 150).Astride(Anchor.Center, y: PlateSize / 2 - 40);
        Effect_Wheel_Finger = finger.Add(new WheelFinger());
        return Kit.Box(
            Kit.PageContentWidth,
            PlateSize + 40,
            Kit.Rays(1100, UiColors.Gold).Astride(Anchor.Center, y: -20),
            img_turnplate,
            Kit.Icon(Sprites.WheelHub, 190).Astride(Anchor.Center, y: -20),
            Kit.Picture(out img_hero, 440, 440).At(Anchor.BottomLeft, -70, -60),
            finger,
            Kit.InfoButton(out img_tips).At(Anchor.TopRight, -8, -8)
        );
    }

    /// <summary>
    /// InitTreasure later measures img_treasure_parent and adds the chests to it, next to the bar
    /// and not inside it.
    /// </summary>
    private RectNode ChestBar() =>
        Kit.Column(
            gap: 0,
            Kit.Box(
                    BarWidth,
                    150,
                    Kit.Bar(out img_slider, BarColor.Green).Wide(BarWidth).Astride(Anchor.Center, y: -10)
                )
                .As(out img_treasure_parent),
            Kit.Text(out txt_turn_count, TextStyles.Heading)
        );
}
