/*
 * Builds the advert around the hero given by FirstRechargeData.RewardId. Layout looks that hero up
 * first, because its row supplies the portrait, race icon and name, and its grade gives the
 * colour. The two buttons go out to fields that OnInit wires up.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UIFristRecharge
{
    /// <summary>
    /// Null until Layout has run; OnInit also rebinds the label of BtnGotoshop.
    /// </summary>
    private Button ImgBack = null!,
        BtnGotoshop = null!;

    protected override Node Layout()
    {
        var hero = EntityData_HeroCfgMgr.Instance[FirstRechargeData.RewardId];
        // One colour tints the rays, the glow and the tag, so all three follow the hero's grade.
        var quality = UiColors.Quality(hero.Grade);
        return Kit.Dialog(
            Texts.UIFristRecharge.Title,
            out ImgBack,
            Kit.Box(
                    Kit.DialogContentWidth,
                    720,
                    Kit.Stack(Kit.Rays(1040, quality), Kit.Glow(720, quality)).Stretched(8).Clipped(),
                    Kit.Picture(Sprites.ShopGems2, height: 240).At(Anchor.BottomLeft, 32, 96),
                    Kit.Picture(Sprites.ShopCash1, height: 240).At(Anchor.BottomRight, -32, 96),
                    Kit.Picture($"long_{hero.HeadIcon}", height: 640).At(Anchor.Top, 0, -8),
                    Kit.Sparkles(720, 600).At(Anchor.Center),
                    Kit.Tag(Texts.UIFristRecharge.Type, quality).At(Anchor.TopLeft, 24, -24),
                    Kit.Row(Kit.Icon(UIHelp.GetRaceIconPath(hero.Faction), 80), Kit.Text(hero.NameID, TextStyles.Title))
                        .FitWidth()
                        .At(Anchor.Bottom, 0, 24)
                )
                .On(Surface.Navy),
            Kit.Panel(Surface.Well, Kit.Text(Texts.UIFristRecharge.Tips)),
            Kit.Button(ButtonStyle.Main, Texts.UIFristRecharge.GoToShop, out BtnGotoshop).Wide(520).Pulsing()
        );
    }
}
