/*
 * Offers two doors, one to the fusion of soldiers and one to the melting of hero copies into
 * chips, and opens the panel behind the one tapped. It needs no data, so the buttons are wired
 * once in OnInit.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The door to the two kinds of fusion.</summary>
public sealed class UIFusionEntry : UIPanel
{
    private Button BtnClose = null!,
        BtnFusion = null!,
        BtnChips = null!;

    /// <summary>
    /// The chip of faction 1 stands on the second door for the chips of all factions.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIMainTerritory.Fusion,
            out BtnClose,
            Door(Surface.Purple, Sprites.UnlockFusion, Texts.UIFusion.SoldierTitle, Texts.UIFusion.Pitch)
                .Tappable(out BtnFusion),
            Door(
                    Surface.Blue,
                    FragmentFusion.ChipIcon(faction: 1),
                    Texts.UIFusionFragmentLayer.Title,
                    Texts.UIFusionFragmentLayer.Pitch
                )
                .Tappable(out BtnChips)
        );

    protected override void OnInit()
    {
        // Set when this panel is set up, whichever door is taken afterwards and even if none is.
        GameDataMgr.Instance.FusionData.IsFirstUnlock = true;
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnFusion, () => Panels.OpenPanel<UIFusionLayer>());
        UIHelp.OnBtnClick(BtnChips, () => Panels.OpenPanel<UIFusionFragmentLayer>());
        // The panel also goes when the player moves to another top layer, not just by its close
        // button.
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
    }

    private static RectNode Door(Surface surface, string picture, string titleKey, string pitchKey) =>
        Kit.ListRow(
            surface,
            Kit.Stack(Kit.Glow(300).Astride(Anchor.Center), Kit.Icon(picture, 240)),
            Kit.Column(Kit.Text(titleKey, TextStyles.Title), Kit.Text(pitchKey)).Aligned(Anchor.Left)
        );
}
