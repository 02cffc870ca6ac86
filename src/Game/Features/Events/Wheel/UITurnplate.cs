/*
 * Runs the lucky wheel panel: it charges for a spin, grants the prizes and keeps prices, slots,
 * bar and chests up to date. Spin takes the payment, asks wheelData for the winning slots, grants
 * them and starts the turning, which only plays out a settled result. When the turning ends,
 * OpenPrizeWindow shows the prizes, and AfterWindow releases the presentations kept in heldReveals
 * and may spin again. The state field gates input: a spin or the back button works only in the
 * normal state. Hiding the panel goes through EndView, which releases the held presentations too.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events.CardFlip;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed record UITurnplateData : IOpenData<UITurnplate>;

/// <summary>
/// The lucky wheel: one spin or five, paid in tickets or gems. The prizes are granted as the spin is made; the wheel
/// then turns onto each of them in turn, and the prize window shows them all.
/// </summary>
public sealed partial class UITurnplate : UIPanel<UITurnplateData>
{
    private const int MultiSpin = 5;

    /// <summary>Where each chest sits along the bar, as a share of its width.</summary>
    private static readonly float[] Pos = [0.1f, 0.22f, 0.38f, 0.63f, 1.0f];

    private readonly List<TreasureItem_Lucky> treasureItems = [];
    private readonly Dictionary<int, TurnplateRewardItem> slotCells = [];
    private readonly HeldReveals heldReveals = new();
    private LuckyWheelData wheelData = null!;
    private bool initFinish;
    /// <summary>
    /// The chest whose bubble was opened last, or -1. It keeps its value when the bubble closes, so
    /// OnChest also checks that the bubble is active.
    /// </summary>
    private int infoIndex = -1;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The value of the chest bar for an event total: it reaches each chest exactly at its threshold.</summary>
    public static float GetSliderValue(IReadOnlyList<int> thresholds, int total)
    {
        if (thresholds.Count == 0)
            return 0;
        // Index of the last threshold reached, or -1 before the first. Thresholds are expected in
        // ascending order, with no more of them than Pos has entries.
        var k = -1;
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] <= total)
                k = i;
        }
        if (k == thresholds.Count - 1)
            return 1;
        if (k == -1)
            return Pos[0] * total / thresholds[0];
        // Linear between two chests: with thresholds 10, 20, 40, 80, 100 and a total of 30, k is 1
        // and the value is 0.22 + 0.16 * 10 / 20 = 0.30. The float factor comes first, which keeps
        // the division from being cut to whole numbers.
        return Pos[k] + (Pos[k + 1] - Pos[k]) * (total - thresholds[k]) / (thresholds[k + 1] - thresholds[k]);
    }

    protected override void OnInit()
    {
        // Stands before the guard, so each call listens again, while the rest is built only once.
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        if (initFinish)
            return;
        wheelData = Hub.LuckyWheelData;
        EnterState(TurnplateState.normal);
        img_info.SetActive(false);
        // Must come before InitSlider, which paints only the chests that already exist in
        // treasureItems.
        InitTreasure();
        InitSlider();
        InitTurnPlateReward();
        InitTips();
        txt_drawticket_num.Text = $"{wheelData.GetCurrentDrawTicket()}";
        img_hero.Texture = HeroModelRenderer.Instance.Texture;
        RegisterEvent();
        initFinish = true;
    }

    protected override void OnOpen()
    {
        // Clears what a turn cut short by closing may have left: the state, the plate's angle and
        // the chest last asked about.
        EnterState(TurnplateState.normal);
        img_turnplate.LocalEulerAngles = Vector3.Zero;
        infoIndex = -1;
    }

    protected override void OnShow()
    {
        UpdateHeroModel();
        TopBarSlot.Instance.ShowPlayerLevel(false);
        TopBarSlot.Instance.Show();
    }

    protected override void OnHide() => EndView();

    private void EndView()
    {
        TopBarSlot.Instance.ShowPlayerLevel(true);
        // A turn cut short by a return home leaves no state that would enable the bar again.
        TopBarSlot.Instance.SetButtonStatus(true);
        HeroViewRootController.Instance.CloseHeroModel();
        // Left mid-turn: the units are the player's already, so their presentation still comes.
        heldReveals.Show();
        EventBus.Forget(this);
        ListenerType.OnRefreshLuckyWheelIcon.Fire();
    }

    private void RegisterEvent()
    {
        UIHelp.OnBtnClick(
            img_back,
            () =>
            {
                if (state == TurnplateState.normal)
                    CloseSelf();
            }
        );
        UIHelp.OnBtnClick(img_Lottery, OneDraw);
        UIHelp.OnBtnClick(img_Lottery_five, FiveDraw);
        UIHelp.OnBtnClick(img_skip, SkipTurn);
        UIHelp.OnBtnClick(
            img_tips,
            () =>
            {
                ClearView();
                Panels.OpenPanel<UITurnplateTips>();
            }
        );
        UIHelp.OnBtnClick(
            img_juanzi_icon,
            () =>
            {
                ClearView();
                img_info.SetActive(true);
            }
        );
        UIHelp.OnBtnClick(Backdrop, ClearView);
    }

    /// <summary>Closes the ticket note and the chest bubble.</summary>
    private void ClearView()
    {
        img_info.SetActive(false);
        img_treasure_info.Node.SetActive(false);
    }

    private void OneDraw() => Spin(1);

    private void FiveDraw() => Spin(MultiSpin);

    private void Spin(int times)
    {
        ClearView();
        // The state is tested first because CheckGemsEnough also takes the payment: a tap during a
        // turn must cost nothing.
        if (state != TurnplateState.normal || !CheckGemsEnough(times))
            return;
        // A skipped or abandoned turn can leave slots in the queue, which would otherwise be
        // played before the new ones.
        awardQueue.Clear();
        img_giftparent.DestroyChildren();
        txt_prizes.Node.SetActive(false);
        if (!wheelData.Draw(times, out var result))
            return;
        // A new list for each spin, so the prize window's callbacks keep the count of the spin
        // they belong to.
        awards = [.. result];
        foreach (var slot in awards)
            awardQueue.Enqueue(slot);
        // The grant does not wait for the wheel, so skipping or leaving the turn loses no prize;
        // only the box presentations are put off.
        heldReveals.During(() => wheelData.SendAward(awards));
        InitSlider();
        var (reward, rewardNum) = wheelData.GetRewardStr(awards);
        ZetSdk.LogEvent(
            times == 1 ? "spinSingleLuckyWheel" : "spinFiveLuckyWheel",
            ("spintimes", wheelData.GetAllDrawCount()),
            ("level", Hub.PlayerData.Stage),
            ("reward", reward),
            ("rewardNum", rewardNum)
        );
        StartTurn(times);
    }

    /// <summary>
    /// Does more than check: true means that the spin is allowed and its price has been taken in
    /// tickets or gems, or that it was free. False comes with a dialog about the refused draw or an
    /// offer for the missing gems.
    /// </summary>
    private bool CheckGemsEnough(int times)
    {
        var left = wheelData.MaxDraw - wheelData.GetDrawCount();
        if (!wheelData.CanDraw(times, out var error))
        {
            var line = Loc.Format(Texts.UITurnplate.Tips1, left, wheelData.MaxDraw);
            Panels.OpenPanel<UICardMasterConfirm>(opened: dialog =>
                dialog.LuckyWheelTips(error, line, () => Panels.ClosePanel<UICardMasterConfirm>())
            );
            return false;
        }
        var cost = wheelData.GetConsume(times == 1, out var useTicket);
        if (useTicket)
        {
            Hub.ItemListData.DelItemNum(LuckyWheelData.DrawTicket, cost, "");
            txt_drawticket_num.Text = $"{wheelData.GetCurrentDrawTicket()}";
            InitTips();
            return true;
        }
        if (cost == 0 || UIHelp.CostGem(cost, times == 1 ? "TurnplateOne" : "TurnplateFive"))
            return true;
        // Offers only the gap: a cost of 500 with 320 gems in hand gives 180.
        Offered.Get<IGemShortfall>().Offer(cost - Hub.ItemListData.GetGemNum(), null);
        return false;
    }

    private void UpdateHeroModel()
    {
        if (EntityData_HeroCfgMgr.Instance.GetDataByID(wheelData.GetCurrentHero()) is { } hero)
            HeroViewRootController.Instance.CreateHeroModel(hero.UIModelActivity, HeroViewRootController.PreviewMask);
    }

    private void InitTurnPlateReward()
    {
        var slots = wheelData.WheelRewards;
        for (var k = 0; k < slots.Count; k++)
        {
            if (!slotCells.TryGetValue(k, out var cell))
            {
                cell = TurnplateRewardItem.Create();
                rewardparent.With(cell.Node);
                slotCells[k] = cell;
            }
            // Slots run clockwise from the top: with 8 slots, k = 2 gives -90 degrees and the
            // position (268, 0), at the right. The cell takes the same angle, so its top points
            // outward, and turning the plate by +90 brings it upright under the pointer.
            var angle = -k * 360f / slots.Count;
            var radians = angle * MathF.PI / 180;
            cell.Node.AnchoredPosition = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * SlotRadius;
            cell.Node.LocalEulerAngles = new Vector3(0, 0, angle);
            cell.Node.LocalScale = Vector3.One;
            cell.Count.Text = $"x{slots[k].Num}";
            cell.InitView(slots[k].Id, wheelData.GetCurrentHero());
        }
    }

    private void InitTips()
    {
        txt_count_time.Text = wheelData.GetTips();
        var one = wheelData.GetConsume(isOne: true, out var oneTicket);
        var five = wheelData.GetConsume(isOne: false, out var fiveTicket);
        // The tag shows only while the draw count is 0, the single spin has a price and there is
        // no ticket in hand.
        img_discount.SetActive(wheelData.GetDrawCount() == 0 && one != 0 && wheelData.GetCurrentDrawTicket() == 0);
        img_draw_one.Node.SetActive(one != 0);
        img_icon_gem.Node.SetActive(one != 0);
        img_draw_free.Node.SetActive(one == 0);
        img_icon_gem.SpriteName = CurrencyIcon(oneTicket);
        txt_draw_consume_one.Text = $"{one}";
        img_icon_gems.SpriteName = CurrencyIcon(fiveTicket);
        txt_draw_consume_five.Text = $"{five}";
    }

    private static string CurrencyIcon(bool isTicket) =>
        EntityData_ItemCfgMgr.Instance[isTicket ? LuckyWheelData.DrawTicket : ConstValue.ItemGem].Icon;

    private void InitTreasure()
    {
        img_treasure_info.Node.SetActive(false);
        var width = img_treasure_parent.Width;
        for (var i = 0; i < wheelData.BoxTreasures.Count && i < Pos.Length; i++)
        {
            if (i >= treasureItems.Count)
            {
                var cell = TreasureItem_Lucky.Create();
                img_treasure_parent.With(cell.Node.Astride(Anchor.Center));
                treasureItems.Add(cell);
            }
            // Pos is measured from the left edge but the node from the centre: at a width of 860,
            // 0.22 gives 189.2 - 430 = -240.8 and 1.0 gives 430.
            treasureItems[i].Node.AnchoredPosition = new Vector2(width * Pos[i] - width / 2, 0);
        }
        for (var spare = wheelData.BoxTreasures.Count; spare < treasureItems.Count; spare++)
            treasureItems[spare].Node.LocalScale = Vector3.Zero;
    }

    private void InitSlider()
    {
        var total = wheelData.GetAllDrawCount();
        var value = GetSliderValue(wheelData.BoxTreasures.ConvertAll(chest => chest.Press), total);
        img_slider.FillAmount = value;
        img_slider.SpriteName = value > 0.9f ? img_slider_yellow : img_slider_green;
        txt_turn_count.Text = $"{total}/{wheelData.GetMaxTreasurePressInNotGet()}";
        UpdateTreasureItem();
    }

    private void UpdateTreasureItem()
    {
        for (var i = 0; i < treasureItems.Count && i < wheelData.BoxTreasures.Count; i++)
        {
            var (cell, chest) = (treasureItems[i], wheelData.BoxTreasures[i]);
            // Copies for the click handler, since a lambda over i would see the loop's final
            // value. The handler keeps the chest's state as it is now, so chests have to be bound
            // again after a change, which InitSlider does. The local name hides the wheel's own
            // state field here.
            var (state, index) = (chest.State, i);
            cell.InitView(chest.Press, state);
            UIHelp.OnBtnClick(cell.BtnTreasure, () => OnChest(index, state));
        }
    }

    private void OnChest(int index, BoxTreasureState state)
    {
        var chest = wheelData.BoxTreasures[index];
        if (state == BoxTreasureState.CanGet)
        {
            // A chest ready to be claimed never opens its bubble, even when the claim fails. A
            // successful claim repaints the bar and all chests, and binds their new states.
            if (wheelData.GetTreasureAward(chest.Press))
                InitSlider();
            return;
        }
        var bubble = img_treasure_info.Node;
        if (infoIndex == index && bubble.ActiveSelf)
        {
            bubble.SetActive(false);
            return;
        }
        img_info.SetActive(false);
        bubble.SetActive(true);
        infoIndex = index;
        img_treasure_info.InitView(chest.Id, chest.Num, treasureItems[index].ItemAnchor.ScreenRect.Center, chest.Press);
    }

    private void OpenPrizeWindow()
    {
        var won = awards;
        // The price of spinning the same way again, asked for after the spin so that it reflects
        // the tickets and draws as they stand now.
        var cost = wheelData.GetConsume(won.Count == 1, out var useTicket);
        Panels.OpenPanel<UITurnplateWindow>(opened: window =>
            window.InitAward(
                wheelData,
                won,
                cost,
                useTicket,
                () => AfterWindow(),
                () => AfterWindow(won.Count == 1 ? OneDraw : FiveDraw)
            )
        );
    }

    /// <summary>Back to rest; the units that boxes opened are presented now, and spinning again waits for them.</summary>
    private void AfterWindow(Action? spinAgain = null)
    {
        // Spin refuses to run outside the normal state, so this has to come before spinAgain can
        // be called.
        EnterState(TurnplateState.normal);
        txt_drawticket_num.Text = $"{wheelData.GetCurrentDrawTicket()}";
        // The wheel may have been left while the presentations were up: then there is no spin to make.
        heldReveals.Show(
            spinAgain is null
                ? null
                : () =>
                {
                    if (IsShowing)
                        spinAgain();
                }
        );
    }
}
