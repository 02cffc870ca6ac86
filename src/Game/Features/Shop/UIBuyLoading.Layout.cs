/*
 * Builds the dialog's nodes and hands those that change to the fields through out arguments, so
 * the fields are null until Layout has run. SetData then writes the two labels and wires both
 * buttons.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UIBuyLoading
{
    private Label TxtTitle = null!,
        TxtContent = null!;
    private Button ImgClose = null!,
        BtnConfirm = null!;
    /// <summary>
    /// The tick and its sparkles; SetData hides them and OnOpen shows them again for a receipt.
    /// </summary>
    private RectNode Success = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            out TxtTitle,
            out ImgClose,
            Kit.Box(
                480,
                360,
                Kit.Rays(440).At(Anchor.Center),
                Kit.Picture(Sprites.ShopBag, height: 320),
                Kit.Stack(Kit.Sparkles(480, 360), Kit.Icon(Sprites.IconTick, 128).At(Anchor.Center, 128, -104))
                    .At(Anchor.Center)
                    .As(out Success)
            ),
            Kit.Panel(Surface.Well, Kit.Text(out TxtContent, TextStyles.Message)).Padded(40),
            Kit.Button(ButtonStyle.Confirm, Texts.UITavern.Confirm, out BtnConfirm).Wide(440)
        );
}
