/*
 * Builds the daily pack dialog: a banner, the countdown line and an empty column for the packs.
 * The column is filled later by Build in the other half of the class, as the number of packs is
 * known only from the data.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UIDailyPack
{
    private Button img_close = null!;
    private Label txt_time_num = null!;
    private RectNode packparent = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIDailyPack.Title,
            out img_close,
            Kit.Box(
                    Kit.DialogContentWidth,
                    220,
                    Kit.Rays(900, UiColors.Sky).Astride(Anchor.Center),
                    Kit.Picture(Sprites.UnlockDailypack, height: 210).Astride(Anchor.Center)
                )
                .On(Surface.Blue)
                .Clipped(),
            Kit.Row(gap: 8, Kit.Icon(Sprites.IconClock, 48), Kit.Text(out txt_time_num, TextStyles.Strong)),
            Kit.Column(gap: 16).As(out packparent)
        );
}
