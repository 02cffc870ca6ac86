/*
 * Builds the nodes of the prize window: backdrop, rays, title ribbon, two prize rows, two buttons
 * and a close button. Layout only assigns the fields; the texts, the price and its icon come from
 * InitAward, and the prize cards from PrizeList. The rows start empty and fit their width to the
 * cards they receive.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed partial class UITurnplateWindow
{
    private Button img_close = null!,
        img_OK = null!,
        img_draw = null!;
    private Label btn_draw_name = null!,
        txt_draw_consume = null!;
    private Image img_icon = null!;
    /// <summary>
    /// The first row takes up to three prizes and the second takes the rest. Prizes is the column
    /// around both, which InitAward shifts as a whole depending on whether the second row is
    /// needed.
    /// </summary>
    private RectNode parentone = null!,
        parenttwo = null!,
        Prizes = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out _, "Backdrop"),
            Kit.Rays(1400, UiColors.Gold).Astride(Anchor.Center, y: 230),
            Kit.Ribbon(Texts.UITurnplateWindow.Title).Astride(Anchor.Center, y: 640),
            Kit.Column(
                    gap: 40,
                    Kit.Row(gap: 40).FitWidth().As(out parentone),
                    Kit.Row(gap: 40).FitWidth().As(out parenttwo)
                )
                .FitWidth()
                .Astride(Anchor.Center)
                .As(out Prizes),
            Kit.Row(
                    gap: 40,
                    Kit.Button(ButtonStyle.Neutral, Texts.UITurnplateWindow.OK, out img_OK).Wide(340),
                    Kit.Button(
                            ButtonStyle.Main,
                            out img_draw,
                            Kit.Column(
                                gap: -4,
                                Kit.Text(out btn_draw_name, TextStyles.Number),
                                Kit.Row(
                                    gap: 8,
                                    Kit.Icon(out img_icon, 48),
                                    Kit.Text(out txt_draw_consume, TextStyles.Price)
                                )
                            )
                        )
                        .Sized(400, 152)
                )
                .Astride(Anchor.Center, y: -420),
            Kit.CloseButton(out img_close).Astride(Anchor.Center, x: 440, y: 640)
        );
}
