using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>A draw counter as the player sees it: what is on offer, two priced buttons and the odds.</summary>
public sealed partial class ItemDrawSlot : Widget
{
    private readonly DrawCounter counter;

    private ItemDrawSlot(DrawCounter counter) => this.counter = counter;

    /// <summary>The odds. The slot's host places the tip, so that it lies above the neighbouring slots.</summary>
    public ItemSlotTip ItemSlotTip { get; } = ItemSlotTip.Create();

    public static ItemDrawSlot Create(DrawCounter counter, bool showSpecials)
    {
        var slot = new ItemDrawSlot(counter);
        return (counter.IsHeroPool ? slot.GemLayout(showSpecials) : slot.CashLayout()).Add(slot);
    }

    public void SetData()
    {
        HeroIcon?.Color = new Color(Rng.Value, Rng.Value, Rng.Value, 1);
        var odds = PoolOdds.Of(counter.Kind);
        ItemSlotTip.SetData(odds);
        ShowFan(odds);
        Refresh();
    }

    protected override void OnCreate()
    {
        UIHelp.OnBtnClick(One.Button, () => counter.Offer(isOne: true));
        UIHelp.OnBtnClick(Ten.Button, () => counter.Offer(isOne: false));
        UIHelp.OnBtnClick(BtnTip, ItemSlotTip.Show);
        ListenerType.OnUpdateTavernRedTips.Listen(this, Refresh);
    }

    private void Refresh()
    {
        var hub = GameDataMgr.Instance;
        ShowPrice(One, isOne: true);
        ShowPrice(Ten, isOne: false);
        DrawTicketNum?.Text = hub.ItemListData.GetItemNum(TavernData.DrawTicket).ToString();
        OneBuyTips?.Bind(Texts.UITavern.Purchase1Tips, TavernData.HeroGuaranteeDraws - hub.TavernData.HeroGuarantee10);
        TextCardsTips?.Bind(Texts.UITavern.GuaranteedTips, TavernData.GuaranteedNum);
        ParentCards?.Refresh(ListenerType.OnShowTavernConCardTips.Fire);
    }

    private void ShowPrice(PricedButton button, bool isOne)
    {
        var type = counter.BuyType(isOne);
        button.VipMark.SetActive(Offered.Get<IVipSubscription>().IsSubscribed);
        button.Price.Show(type, counter.Cost(isOne), tickets: counter.Cards(isOne));
    }

    private sealed record PricedButton(Button Button, DrawPrice Price, RectNode VipMark);

    /// <summary>The cards that a slot's fan shows of its pool, best first.</summary>
    public static IEnumerable<int> FanCards(PoolOdds odds, bool isHeroPool)
    {
        var (buckets, count) = isHeroPool ? (odds.Heroes, 5) : (odds.Soldiers, 7);
        return Enumerable.Reverse(buckets).SelectMany(bucket => bucket.CardList).Take(count);
    }

    /// <summary>The best that can be drawn now, as a hand of cards with the very best in the middle and on top.</summary>
    private void ShowFan(PoolOdds odds) =>
        Fan.Show(FanCards(odds, counter.IsHeroPool), scale: counter.IsHeroPool ? 1.1f : 0.72f);
}
