/*
 * Shows two box shelves in one dialog and redraws them when the panel opens or a VIP purchase
 * ends. Layout fills the button and frame fields, so it has to run before OnInit and OnShow use
 * them. The shelves are created with the panel and refreshed in place.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The boxes that wait to be opened: soldier boxes above, hero boxes below.</summary>
public sealed class UITreasureBox : UIPanel
{
    /// <summary>
    /// The order matters: Layout places the odds tips by index, the troop tip at y 240 and the capo
    /// tip at y -340.
    /// </summary>
    private readonly BoxShelf[] shelves = [BoxShelf.Create(BoxKind.Troop), BoxShelf.Create(BoxKind.Capo)];
    private Button BtnClose = null!;
    private PanelFrame frame = null!;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, () => Panels.ClosePanel<UITreasureBox>(forceDestroy: true));
        ListenerType.OnBuyVipSubscribeEnd.Listen(this, UpByBuyVip);
    }

    protected override void OnShow()
    {
        UITweenAnim.PanelPopup(frame.Root);
        InitPanel();
    }

    protected override Node Layout() =>
        Kit.Dialog(Texts.UITreasureBox.Title, out BtnClose, shelves.Select(shelf => shelf.Node))
            .Change(dialog => frame = dialog.Require<PanelFrame>())
            .With(
                shelves[0].OddsTip.Node.At(Anchor.Center, y: 240),
                shelves[1].OddsTip.Node.At(Anchor.Center, y: -340)
            );

    private void InitPanel()
    {
        foreach (var shelf in shelves)
            shelf.Refresh();
    }

    private void UpByBuyVip()
    {
        // The slot data changes first, so that listeners and the shelves redraw from the new
        // refresh times.
        GameDataMgr.Instance.BoxSlotData.OpenVipRefreshTime();
        ListenerType.OnRefreshBoxSlot.Fire();
        InitPanel();
    }
}
