/*
 * Runs the bag panel: it fills the hero and soldier lists, keeps their order in the save and lets
 * the merge board drag units over it. The order field holds both the tab and the sorting;
 * UpdateBag and SwitchOrder change it, and KeepOrder writes its code to the save. OnShow restores
 * the order and fills both lists, after which events refill them one by one. Bulk merging and
 * recalling are left to BagChores, after which the change is announced and the soldier list filled
 * again.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>The barracks under the board: the heroes and soldiers who are not on the convoy.</summary>
public sealed partial class UIBagLayer : UIPanel, IShownBag
{
    private const float GuideDelay = 0.2f;

    /// <summary>
    /// An immutable value, replaced as a whole on each change. Switching tabs changes only this
    /// field; the save catches up in SwitchOrder or OnHide.
    /// </summary>
    private BagOrder order;
    /// <summary>
    /// The card that follows the pointer, owned here: Carry creates it on the first call of a drag
    /// and disposes of it on null.
    /// </summary>
    private SoldierCard? carried;

    /// <summary>
    /// A panel that exists but is hidden counts as no bag.
    /// </summary>
    public static UIBagLayer? Shown => Panels.GetPanel<UIBagLayer>() is { IsShowing: true } bag ? bag : null;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static BagSave Saved => Hub.GetSaveData().Part<BagSave>();

    public bool Covers(Vector2 screenPoint) => BG.Contains(screenPoint);

    /// <summary>The unit of the soldier card at that point, or 0.</summary>
    public int CardAt(Vector2 screenPoint) =>
        order.HeroTab || !SoldierGrid.Node.Contains(screenPoint)
            ? 0
            : SoldierGrid.Cells.Values.FirstOrDefault(card => card.Node.Contains(screenPoint))?.Uid ?? 0;

    /// <summary>Shows a unit from the board as a card under the pointer; null takes the card away.</summary>
    public void Carry(GridInfo? unit)
    {
        if (unit is not { } dragged)
        {
            carried?.Dispose();
            carried = null;
            return;
        }
        // The tab turns only as a drag begins. Later calls just move the card, so a tab chosen
        // during the drag is not overridden.
        if (carried is null)
            UpdateBag(dragged.Data.IsHero);
        (carried ??= SoldierCard.Float(Node, dragged.Uid, dragged.Data, showLevelUp: true)).Follow(
            Input.PointerPosition
        );
    }

    public void UpdateBag(bool isHero)
    {
        order = order with { HeroTab = isHero };
        foreach (var part in (Node[])[HeroMark, HeroGrid.Node])
            part.SetActive(isHero);
        // Merging and recalling apply to soldiers alone, so their buttons go away with the soldier
        // grid.
        foreach (var part in (Node[])[SoldierMark, SoldierGrid.Node, BtnMerg.Node, BtnRecovery.Node])
            part.SetActive(!isHero);
        TextSort.Bind(
            (isHero ? order.HeroesByLevel : order.SoldiersByLevel) ? Texts.UIBag.ByLevel : Texts.UIBag.ByQuality
        );
    }

    protected override void OnInit()
    {
        ListenerType.OnUpdateBattlePower.Listen(this, ShowPower);
        ListenerType.OnShowMergTips.Listen(this, ShowMergeHints);
        ListenerType.OnCloseMergTips.Listen(this, () => ShowMergeHints(uid: 0));
        // Refreshes the cards through UpdateChildren rather than Init, so an update does not start
        // the list from the top.
        ListenerType.OnUpdateSoldierCard.Listen(this, () => FillSoldiers(fromTop: false));
        ListenerType.OnUpdateHeroCard.Listen(this, FillHeroes);
        // Only hides the bag, unlike BackToBoard, which also brings back the top bar, the arrange
        // panel and the camera.
        ListenerType.OnTopLayerChangeTo.Listen(this, HideSelf);
        UIHelp.OnBtnClick(BtnBack, BackToBoard);
        UIHelp.OnBtnClick(BtnClose, BackToBoard);
        UIHelp.OnBtnClick(BtnHerobag, () => UpdateBag(isHero: true));
        UIHelp.OnBtnClick(BtnSoldierbag, () => UpdateBag(isHero: false));
        UIHelp.OnBtnClick(BtnSort, SwitchOrder);
        UIHelp.OnBtnClick(BtnMerg, MergeAll);
        // Recalling asks first; RecallAll runs only as the dialog's callback.
        UIHelp.OnBtnClick(
            BtnRecovery,
            () =>
                Panels.OpenPanel(
                    new UICommonTipsData
                    {
                        Tips = Loc.Get(Texts.UIFormation.Attention),
                        IsTwoBtn = true,
                        Call = RecallAll,
                    }
                )
        );
    }

    protected override void OnShow()
    {
        TopBarSlot.Instance.Hide();
        VirtualCamController.Instance.OpenCams(CamsType.BagCams, 0);
        // An unseen unit picks the tab. A saved 211 means the soldiers' tab with both lists by
        // quality; with a new unit of kind 1 it becomes 211 % 100 + 100 = 111, the heroes' tab
        // with the same sorting.
        var opening = Saved.OpeningSort(Hub.GetSaveData().NewUnitInBag);
        KeepOrder(opening);
        order = BagOrder.Of(opening);
        // Clears any card left from an earlier drag, so that the next drag starts afresh and turns
        // the tab.
        Carry(null);
        Refill();
        ShowPower();
        // The drag guide opens only while guides are on, this one is due and more heroes are
        // unlocked than the team has places. The heroes' tab is chosen once the guide has opened.
        if (!Guide.IsOff && Guide.IsDue(UIGuideDragCapo.Flag) && Hub.GetUnLockList().Count > Hub.GetUnlockTeamNum())
            Tween.Delayed(
                this,
                GuideDelay,
                () => Panels.OpenPanel<UIGuideDragCapo>(opened: _ => UpdateBag(isHero: true))
            );
        ListenerType.OpenBagLayer.Fire();
    }

    protected override void OnHide()
    {
        // Tab switches are not saved as they happen, so the last tab is stored here.
        KeepOrder(order.Code);
        if (Hub.GetSaveData().NewUnitInBag == 0)
            return;
        // Cleared on hiding, since OnShow needs it to pick the tab, and before the event, so that
        // listeners already read 0.
        Hub.GetSaveData().NewUnitInBag = 0;
        Hub.SaveData();
        ListenerType.OnBagAddUnit.Fire();
    }

    /// <summary>
    /// The order of uids is fixed when the list is filled, but each soldier is looked up when its
    /// card is drawn. A change in who is in the bag therefore needs a new filler.
    /// </summary>
    private static Action<SoldierCard, int> Filler(List<int> uids) =>
        (card, index) => card.UpdateContentById(uids[index], Hub.GetSoldier(uids[index]));

    private void ShowPower() => TextFight.Text = $"{Hub.GetBattlePower()}";

    /// <summary>
    /// Fills both lists, whichever is visible, so switching tabs only has to toggle nodes.
    /// </summary>
    private void Refill()
    {
        UpdateBag(order.HeroTab);
        FillHeroes();
        FillSoldiers(fromTop: true);
    }

    private void FillHeroes()
    {
        var uids = order.Sort(Hub.PlatformData.GetHeroList());
        HeroGrid.Init(Filler(uids), uids.Count);
    }

    private void FillSoldiers(bool fromTop)
    {
        var uids = order.Sort(Hub.PlatformData.GetSoldierList());
        if (fromTop)
            SoldierGrid.Init(Filler(uids), uids.Count);
        else
            SoldierGrid.UpdateChildren(Filler(uids), uids.Count);
    }

    private void ShowMergeHints(int uid)
    {
        var unit = Hub.GetSoldier(uid);
        // A unit at or above the top level gets no hints, so the cards are left alone.
        if (unit.Level >= ConstValue.SoldierMaxLevel)
            return;
        // Each card receives the unit's kind, level and uid and works out its own hint from them.
        foreach (var card in SoldierGrid.Cells.Values)
            card.SetHeChengPrefab(unit.SoldierId, unit.Level, uid);
    }

    private void SwitchOrder()
    {
        // Flips the sorting of the visible list only; the other keeps its own.
        order = order.HeroTab
            ? order with
            {
                HeroesByLevel = !order.HeroesByLevel,
            }
            : order with
            {
                SoldiersByLevel = !order.SoldiersByLevel,
            };
        KeepOrder(order.Code);
        if (order.HeroTab)
            ZetSdk.LogEvent("clickCapoOrder", ("orderType", order.HeroesByLevel ? 2 : 1));
        else
            ZetSdk.LogEvent("clickSoldierOrder", ("orderType", order.SoldiersByLevel ? 1 : 2));
        Refill();
    }

    // The names of these two analytics events are crossed, and the reports rely on that.
    private static void KeepOrder(int code)
    {
        // Skips the save when nothing changed, as when the bag is opened and closed on the same
        // tab.
        if (Saved.BagSort == code)
            return;
        Saved.BagSort = code;
        Hub.SaveData();
    }

    private void MergeAll()
    {
        ZetSdk.LogEvent("clickRecallAll", ("level", Hub.PlayerData.Stage));
        // Null means that at least one pair merged; otherwise the result is the key of the message
        // to show.
        if (BagChores.MergeAll() is { } refusal)
            UIHelp.Toast(refusal);
        else
            AudioMgr.Instance.PlaySound(Sounds.Merge);
        // Runs after a refusal too, so the board and the list are refreshed either way.
        MergeController.AnnounceChange();
        FillSoldiers(fromTop: true);
    }

    private void RecallAll()
    {
        ZetSdk.LogEvent("clickCombineAll", ("level", Hub.PlayerData.Stage));
        BagChores.RecallAll();
        MergeController.AnnounceChange();
        // Recalled soldiers join the bag's list, so it is sorted and filled anew.
        FillSoldiers(fromTop: true);
    }

    /// <summary>
    /// Puts the board's own view back before hiding the bag; CloseBagLayer is fired last, after
    /// HideSelf.
    /// </summary>
    private void BackToBoard()
    {
        TopBarSlot.Instance.Show();
        TeamController.Instance.ShowBattleArrange();
        VirtualCamController.Instance.OpenCams(CamsType.InitialCam, 0);
        ListenerType.OnChangeBossColor.Fire(true);
        ListenerType.OnChangeSoldierColor.Fire(true);
        HideSelf();
        ListenerType.CloseBagLayer.Fire();
    }
}
