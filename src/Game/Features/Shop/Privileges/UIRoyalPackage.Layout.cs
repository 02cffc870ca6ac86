/*
 * Lays out the royal pack dialog: a banner, the time to the next refresh and an empty column for
 * the packs. The column is filled at run time by getItemRoyalPkg, because the number of packs
 * comes from config.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UIRoyalPackage
{
    private Button BtnClose = null!;
    /// <summary>
    /// PanelPkg is the parent of the pack cells, and Content is the whole dialog, used for the
    /// pop-up animation.
    /// </summary>
    private RectNode PanelPkg = null!,
        Content = null!;
    private Label TextRefreshTime = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIRoyalPackage.Title,
                out BtnClose,
                Kit.Box(
                        Kit.DialogContentWidth,
                        220,
                        Kit.Rays(900, UiColors.Gold).Astride(Anchor.Center),
                        Kit.Picture(Sprites.PackHero, height: 200).Astride(Anchor.Center),
                        Kit.Picture(Sprites.PrivilegeVip, height: 110).Astride(Anchor.Center, 110, 50)
                    )
                    .On(Surface.Red)
                    .Clipped(),
                Kit.Row(gap: 8, Kit.Icon(Sprites.IconClock, 48), Kit.Text(out TextRefreshTime, TextStyles.Strong)),
                Kit.Column(gap: 16).As(out PanelPkg)
            )
            .As(out Content);
}
