/*
 * Runs the board's panel from its opening to the drive-off or the way home. OnInit subscribes to
 * game events and wires the buttons, OnShow puts the spinner in place of the Fight button, and
 * Update asks TeamController.CanFight in every frame to swap them back. Buying, the bag and Fight
 * go through the same check, while Back does not. Fight hands over to
 * TeamController.StartCutScene, and Back resets the scene through TeamController.Restart.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Arrange;

/// <summary>Where the player buys and arranges units before a fight. The other kinds of battle derive their panels from it.</summary>
public partial class UIBattleArrange : UIPanel
{
    private const float CameraBlend = 0.4f;

    /// <summary>The price of a card that the player's cash does not cover.</summary>
    private static readonly Color ShortOfCash = new(1, 0.5f, 0.4f, 1);

    /// <summary>
    /// Set on the first ready frame after OnShow, so that the battle guide is called once per
    /// showing although Update runs on.
    /// </summary>
    private bool isShow;

    public Button BtnFight => btnFight;

    public Button BtnBuy => btnBuy;

    public Button BtnBag => btnBag;

    public Button BtnBack => btnBack;

    protected static TeamController Teams => TeamController.Instance;

    /// <summary>
    /// Goes into the army count at the top; a derived panel overrides it where its enemy is counted
    /// otherwise.
    /// </summary>
    protected virtual int EnemyCount => Teams.EnemySoldierCount;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static BagManager Shop => BagManager.Instance;

    protected override void OnInit()
    {
        // TeamController fires this at the end of its set-up, which corrects counts taken here
        // before the convoys were built.
        ListenerType.OnUpdateArmyNum.Listen(this, UpdateAnimCount);
        ListenerType.OnUpdateUnlockFunction.Listen(this, OnUpdateUnlockFunction);
        ListenerType.OnRefreshMoneyText.Listen(this, UpdateBuyView);
        ListenerType.OnRefreshLuckyValue.Listen(this, UpdateBuyView);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        ListenerType.OnBagAddUnit.Listen(this, UpdateBagNotice);
        UIHelp.OnBtnClick(btnBuy, WhenReady(BuySoldier));
        UIHelp.OnBtnClick(btnBag, WhenReady(OpenBag));
        UIHelp.OnBtnClick(btnFight, WhenReady(OnFightClick));
        // Not wrapped in WhenReady: the player may leave during the set-up, because Restart stops
        // that routine.
        UIHelp.OnBtnClick(btnBack, OnBackClick);
        InitPanelContent();
    }

    protected override void OnShow()
    {
        isShow = false;
        ShowNetWorkLoading(ready: false);
        // The set-up enters Formation before it opens the arrange panel. In any other state the
        // panel closes at once, before it touches the camera speed or the music.
        if (StageManager.Instance.State != StageState.Formation)
        {
            CloseSelf();
            return;
        }
        VirtualCamController.Instance.SetCamSpeed(CameraBlend);
        OpenPanel();
    }

    protected override void OnHide() => TopBarSlot.Instance.ShowPlayerLevel(true);

    /// <summary>
    /// Polled, since readiness can also be lost again: models queued for loading make CanFight
    /// false and bring the spinner back.
    /// </summary>
    protected override void Update() => ShowNetWorkLoading(Teams.CanFight);

    /// <summary>What the panel sets going as it shows: the top bar and the music of the board.</summary>
    protected virtual void OpenPanel()
    {
        TopBarSlot.Instance.ShowPlayerLevel(false);
        AudioMgr.Instance.PlayBgm(Sounds.BgmCamp);
    }

    protected virtual void InitPanelContent()
    {
        OnUpdateUnlockFunction();
        TextLevel.Text = $"{Loc.Get(Texts.UIBattleArrange.Level)} {Hub.PlayerData.Stage}";
        UpdateAnimCount();
        UpdateBuyView();
        UpdateBagNotice();
    }

    protected virtual void OnUpdateUnlockFunction()
    {
        PanelBuy.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.SoldierDrawcard));
        btnBag.Node.SetActive(Hub.IsFunctionUnlock(UnlockFunKey.Bag));
    }

    protected virtual void OnFightClick()
    {
        DriveOff();
        ZetSdk.LogEvent("levelStart", ("level", Hub.PlayerData.Stage));
    }

    protected virtual void OnBackClick() => GoHome(TabToggles.TabMap);

    /// <summary>
    /// StartCutScene moves the state out of Formation, so CanFight turns false and a further tap on
    /// Fight does nothing.
    /// </summary>
    protected void DriveOff()
    {
        TopBarSlot.Instance.Close();
        CloseSelf();
        Teams.StartCutScene();
        AudioMgr.Instance.PlayBgm(Sounds.BgmBattle);
    }

    /// <summary>
    /// Restart comes before the change to home, so that the set-up routine, the camera and the time
    /// scale are not carried over.
    /// </summary>
    protected void GoHome(HomeTabId tab)
    {
        CloseSelf();
        Teams.Restart();
        GameMain.Instance.ChangeToHome(tab);
    }

    /// <summary>
    /// Readiness is tested at each tap, not when the button is wired; a tap that comes too early is
    /// dropped.
    /// </summary>
    private static Action WhenReady(Action action) =>
        () =>
        {
            if (Teams.CanFight)
                action();
        };

    private void ShowNetWorkLoading(bool ready)
    {
        btnFight.Node.SetActive(ready);
        EffectNetworkLoading.SetActive(!ready);
        // Passes only on the change from waiting to ready within one showing.
        if (!ready || isShow)
            return;
        isShow = true;
        TopBarSlot.Instance.ShowPlayerLevel(false);
        GameMain.Instance.ShowGuideBattle();
    }

    private void UpdateAnimCount() =>
        ItemBattleTop.OnInit(Teams.SelfSoldierCount, EnemyCount, showsStage: false, showsCash: false);

    private void UpdateBagNotice() => ImgBagRp.SetActive(Hub.GetSaveData().NewUnitInBag > 0);

    private void UpdateBuyView()
    {
        // A full lucky bar makes the next hire a free pick: the button must not ask for cash then.
        var isFree = BagManager.IsLuckyFull(Shop.OfferedSection);
        var canPay = Shop.BuyCardCheck(showLog: false);
        (TextBuyMoney.Text, TextBuyMoney.Color) = ($"{Shop.CostMoney()}", canPay ? Color.White : ShortOfCash);
        // With a full bar and no cash, the dot and the free line show and the price is hidden.
        // With a section draw waiting and the bar not full, neither line shows.
        ImgBuyRp.SetActive(isFree || canPay);
        PanelPrice.SetActive(!isFree && !Shop.CheckUnlockSectionDrawCard());
        PanelFree.SetActive(isFree);
        PanelLuckyPoint.Show(Shop.OfferedSection);
    }

    /// <summary>
    /// The order matters: a free pick goes first, then a waiting section draw, and cash is asked
    /// for only when neither applies. If CanPayOrOffer returns false, no draw panel opens.
    /// </summary>
    private void BuySoldier()
    {
        Settings.SetInt("click_battle_buy", 1);
        var tier = Shop.OfferedSection;
        if (BagManager.IsLuckyFull(tier))
            Panels.OpenPanel(new UIDrawCardLuckyData { SoldierDrawCfg = tier });
        else if (Shop.CheckUnlockSectionDrawCard())
            Panels.OpenPanel<UIDrawCardSection>();
        else if (Shop.CanPayOrOffer(section: null, leftForShop: CloseSelf))
            Panels.OpenPanel(new UIDrawCardData { SoldierDrawCfg = BagManager.BaseSection, MaxSoldierDrawCfg = tier });
    }

    /// <summary>
    /// Does not call Restart, unlike the way home, so the convoys stay set up while the bag is
    /// open.
    /// </summary>
    private void OpenBag()
    {
        HideSelf();
        BagScreen.Open();
        ZetSdk.LogEvent("clickBarracks", ("level", Hub.PlayerData.Stage));
    }
}
