/*
 * Keeps the top bar's level and currencies up to date and plays the gains. Events carry the amount
 * of a change after the game data already holds it, so the animations work backwards from the
 * current balance to the old one. ShowChange handles the currencies with a counter,
 * ShowLevelAddEffect the experience and ShowPassAddEffect the pass. The first two send icons
 * through FlyIn, which lifts the bar over other panels and later calls Lower to put it back or
 * hide it.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

/// <summary>What the currency bar shows.</summary>
public sealed record UITopLayerData : IOpenData<UITopLayer>
{
    public TopBarCounter ItemType { get; init; }
}

/// <summary>The bar along the top: the player's level and currencies, and the icons that fly into them.</summary>
public sealed partial class UITopLayer : UIPanel<UITopLayerData>
{
    private const int LiftedOrder = 700;
    private const float FlightSeconds = 1.2f;
    /// <summary>
    /// The level bar stands still this long while the icons fly, then starts to fill.
    /// </summary>
    private const float ExpFlightSeconds = 1.27f;
    private const int MaxExpSteps = 20;

    /// <summary>
    /// The roll waiting for each counter's icons to land. A new change kills the counter's old
    /// entry and replaces it.
    /// </summary>
    private readonly Dictionary<Label, Tween> pendingRolls = [];
    private Tween? lift;
    /// <summary>
    /// The highest level displayed so far in the running animation; a level above it counts as a
    /// level-up.
    /// </summary>
    private int curPlayerLv;
    /// <summary>
    /// Kept in a field so that a level-up that could not be announced, because the gain was quiet
    /// or the bar hidden, is still announced after a later gain.
    /// </summary>
    private bool showLvUp;

    /// <summary>True while the bar shows itself above other panels for a while; the panel manager then leaves it be.</summary>
    public bool IsShow => lift is { IsActive: true };

    /// <summary>
    /// The currencies whose changes the bar shows: those with a counter roll it, the others fly to the gems.
    /// </summary>
    private static readonly BarCurrency[] Currencies =
    [
        new(
            ListenerType.OnTopLayerGoldChangeEff,
            ConstValue.ItemMoney,
            CollectType.Cash,
            bar => bar.TextMoney,
            Sounds.CashAppear
        ),
        new(
            ListenerType.OnTopLayerGemChangeEff,
            ConstValue.ItemGem,
            CollectType.Gem,
            bar => bar.TextGem,
            Sounds.GemAppear
        ),
        new(
            ListenerType.OnTopLayerExpChangeEff,
            ConstValue.ItemHonor,
            CollectType.Honor,
            bar => bar.TextHonor,
            Sounds.PrestigeAppear
        ),
        new(ListenerType.OnTopLayerVoucherChangeEff, ConstValue.ItemVoucher, CollectType.Voucher),
        new(ListenerType.OnTopLayerRaffkeTicketChangeEff, ConstValue.ItemRaffkeTicket, CollectType.RaffkeTicket),
        new(ListenerType.OnTopLayerDoubleCashChangeEff, ConstValue.ItemDoubleCash, CollectType.DoubleCash),
    ];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>Panels that have no use for the level button hide it while they show.</summary>
    public static void ShowPlayerLevel(bool show)
    {
        if (Panels.GetPanel<UITopLayer>() is not { } bar)
            return;
        // The level is read again on return, so the button comes back with current values.
        bar.ContentLevel.Node.SetActive(show);
        if (show)
            bar.InitPlayerLevel();
    }

    /// <summary>Shows a gain of experience without the level-up popup, which then waits for the next gain.</summary>
    public static void ShowExpQuietly(long gained) =>
        Panels.GetPanel<UITopLayer>()?.ShowLevelAddEffect(gained, isHideLevelUp: true);

    public void SetButtonStatus(bool isEnable) => Node.IgnoresPointer = !isEnable;

    protected override void OnCreate()
    {
        TextMoney.Text = Format(ConstValue.ItemMoney);
        TextGem.Text = Format(ConstValue.ItemGem);
        TextHonor.Text = Format(ConstValue.ItemHonor);
        InitPlayerLevel();
    }

    protected override void OnInit()
    {
        foreach (var currency in Currencies)
        {
            // Currencies is static and shared, so each entry finds its label through the bar it is
            // given. The lookup happens once here and the handler keeps the result.
            var counter = currency.Counter?.Invoke(this);
            currency.Changed.Listen(
                this,
                change =>
                {
                    if (counter is not null)
                        ShowChange(change, currency, counter);
                    else if (change > 0)
                        FlyIn(change, currency.Kind, IconOf(currency.ItemId), TextGem.Node, burst: false);
                }
            );
        }
        ListenerType.OnTopLayerPlayerExpChangeEff.Listen(
            this,
            gained => ShowLevelAddEffect(gained, isHideLevelUp: false)
        );
        ListenerType.OnTopLayerPassExpChangeEff.Listen(this, ShowPassAddEffect);
        ListenerType.OnRefreshUnionCoinText.Listen(this, () => TextCoin.Text = Format(ConstValue.ItemUnionCoin));
        // Claiming leaves the experience as it is, but may have taken the last unclaimed reward,
        // which the red dot depends on.
        ListenerType.ClaimLevelReward.Listen(this, InitPlayerLevel);

        UIHelp.OnBtnClick(ContentGem, () => OnOpenShopLayer(ShopSection.GemPacks));
        UIHelp.OnBtnClick(ContentMoney, () => OnOpenShopLayer(ShopSection.CashPacks));
        UIHelp.OnBtnClick(ContentHonor, () => PanelTips.SetActive(true));
        UIHelp.OnBtnClick(
            ContentLevel,
            () =>
            {
                Entrance.PlayerLevel.Report();
                Panels.OpenPanel<UIPlayerLevel>();
            }
        );
        ContentHonor.Node.SetActive(Data.ItemType is TopBarCounter.Default or TopBarCounter.Honour);
        ContentCoin.SetActive(Data.ItemType == TopBarCounter.UnionCoin);
        TextCoin.Text = Format(ConstValue.ItemUnionCoin);
    }

    protected override void Update()
    {
        if (Input.PointerHeld)
            PanelTips.SetActive(false);
    }

    protected override void OnHide() => Node.SortOrder = null;

    private static string Format(int itemId) => NumberUtil.UnitFormat(Hub.ItemListData.GetItemNum(itemId));

    private static string IconOf(int itemId) => EntityData_ItemCfgMgr.Instance[itemId].Icon;

    private static void OnOpenShopLayer(ShopSection section)
    {
        // A panel that hid the level button may be among those closed next, so the button is
        // brought back first. The home tab is chosen before the shop moves to its section.
        ShowPlayerLevel(true);
        Panels.CloseAll(UiLayers.PopUpLevel);
        GameMain.Instance.ChangeToHome(TabToggles.TabMap);
        ShopManager.Instance.MoveToItem(section, 0, false);
    }

    private void InitPlayerLevel() => curPlayerLv = UpdatePlayerExp(Hub.PlayerData.PlayerExp);

    /// <summary>
    /// Draws the level for any amount of experience, not just the player's own, so the animation
    /// can pass through values in between. It returns the level drawn and leaves curPlayerLv to the
    /// caller.
    /// </summary>
    private int UpdatePlayerExp(float experience)
    {
        var progress = LevelProgress.Of(experience);
        TextLevel.Text = $"Lv {progress.Level}";
        SliderLevel.FillAmount = progress.Share;
        GetMark.SetActive(progress.HasUnclaimedReward);
        return progress.Level;
    }

    private void ShowChange(long change, BarCurrency currency, Label counter)
    {
        var (itemId, type, sound) = (currency.ItemId, currency.Kind, currency.Sound);
        var roller = counter.Node.GetOrAdd<NumberScrollAnim>();
        var total = Hub.ItemListData.GetItemNum(itemId);
        // Both the waiting roll and the running one must stop before the text is set, or they
        // would write over it.
        pendingRolls.GetValueOrDefault(counter)?.Kill();
        roller.OnStopAnim();
        // A gain starts from the old balance: with 500 now and a change of 120 it shows 380 until
        // the icons land. For a loss, Max gives 0 and the new balance shows at once.
        counter.Text = NumberUtil.UnitFormat(total - Math.Max(0, change));
        if (change < 1)
            return;
        FlyIn(change, type, IconOf(itemId), counter.Node.Parent!, burst: true);
        AudioMgr.Instance.PlaySound(sound);
        pendingRolls[counter] = Tween.Delayed(
            counter,
            FlightSeconds,
            () =>
            {
                // The balance may have moved on unannounced, and a hidden bar cannot roll.
                counter.Text = Format(itemId);
                if (IsShowing)
                    roller.OnUpdateNumber(total - change, Hub.ItemListData.GetItemNum(itemId));
            }
        );
    }

    private void ShowPassAddEffect(long gained)
    {
        // Skipped while the arena tab's page is showing, as well as for no gain. The && binds
        // tighter than the ||, so the page is looked up only for a real gain.
        if (gained <= 0 || HomeTabs.Instance.Find(TabToggles.TabArena)?.Page is { } arena && Panels.IsPanelShow(arena))
            return;
        ItemCollectEffect
            .Create(CollectType.Pass, IconOf(ConstValue.ItemPass), Node)
            .ShowCollectAnim(gained, PassTarget, isShowBao: false);
        // The effect panel takes an int, so a larger gain is capped instead of wrapping round.
        Panels.OpenPanel(new UIMainBattlePassEffectData { AddNum = (int)Math.Min(gained, int.MaxValue) });
        AudioMgr.Instance.PlaySound(Sounds.BattlePassAppear);
    }

    private void ShowLevelAddEffect(long gained, bool isHideLevelUp)
    {
        if (gained < 1)
        {
            // Nothing to animate, but the bar may still be out of date, so it is redrawn from the
            // data.
            InitPlayerLevel();
            return;
        }
        // Where a panel hides the level button, the icons would land on nothing, over that panel's own buttons.
        if (ContentLevel.Node.ActiveSelf)
            FlyIn(gained, CollectType.Level, Sprites.ItemIconExp, TextLevel.Node, burst: true);
        // PlayerExp already includes the gain, so the animation starts from the difference.
        Routine.Start(ShowExpAddAnim(Hub.PlayerData.PlayerExp - (int)gained, Hub.PlayerData.PlayerExp, isHideLevelUp));
        AudioMgr.Instance.PlaySound(Sounds.PlayerExpAppear);
    }

    private IEnumerable<Wait> ShowExpAddAnim(int preNum, int targetNum, bool isHideLevelUp)
    {
        // Goes back to the level before the gain, so that levels passed on the way up can be
        // noticed.
        curPlayerLv = UpdatePlayerExp(preNum);
        yield return Wait.Seconds(ExpFlightSeconds);
        // One frame per step: a gain of 5 takes 5 steps of 1, a gain of 300 takes 20 steps of 15.
        // Callers pass a gain of at least 1, which keeps the division by steps below from dividing
        // by zero.
        var steps = Math.Min(MaxExpSteps, targetNum - preNum);
        for (var step = 0; step <= steps; step++)
        {
            var level = UpdatePlayerExp(Maths.Lerp(preNum, targetNum, (float)step / steps));
            // Uses |= so that a level passed in an earlier step, or one still waiting from before,
            // is not forgotten.
            showLvUp |= level > curPlayerLv;
            curPlayerLv = Math.Max(curPlayerLv, level);
            yield return Wait.Frame;
        }
        if (showLvUp && !isHideLevelUp && IsShowing)
        {
            showLvUp = false;
            Panels.OpenPanel<UIPlayerLevelUp>();
        }
    }

    /// <summary>Flies icons to a counter, with the bar lifted over every panel until they have arrived.</summary>
    private void FlyIn(long amount, CollectType type, string icon, Node counter, bool burst)
    {
        // The bar must be showing before the effect is created on its node.
        if (!IsShowing)
            Panels.ShowPanel<UITopLayer>();
        var seconds = ItemCollectEffect.Create(type, icon, Node).ShowCollectAnim(amount, counter, burst);
        // With overlapping flights the latest one sets the time at which the bar comes down.
        lift?.Kill();
        Node.SortOrder = LiftedOrder;
        lift = Tween.Delayed(this, seconds, Lower);
    }

    private void Lower()
    {
        // Ends the lift, then fits the bar to the panel now on top. It stays if there is no such
        // panel, if that panel has no configuration row, or if its IsShowTopLayer is not 0.
        Node.SortOrder = null;
        if (
            Panels.OnShow() is not { } top
            || EntityData_UIManagerCfgMgr.Instance[top.Name] is not { IsShowTopLayer: 0 } row
        )
            return;
        // Under a panel on canvas level 0 or below the bar hides; for a higher one it stays open
        // but moves behind its siblings.
        if (row.CanvasLevel < 1)
            HideSelf();
        else
            Node.SetAsFirstSibling();
    }
}
