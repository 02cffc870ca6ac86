using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data.Inventory;

// How the screens hear of gains and spends.
public sealed partial class ItemListData
{
    /// <summary>Shows a gain: a unit's reveal for a card, the top bar's fly-in for a currency.</summary>
    /// <param name="endCallback">Runs when a card's reveal closes; other effects never call it.</param>
    public void ShowItemEffect(int id, long num, int addExp = 0, Action? endCallback = null)
    {
        var item = EntityData_ItemCfgMgr.Instance[id];
        if (item.Kind == ItemType.HeroCard)
            RevealHero(item.UnitId, (int)num, addExp, endCallback);
        else if (item.Kind == ItemType.SoldierCard)
            RevealSoldier(new SoldierGain(item.UnitId, (int)num, Level: 1), addExp, endCallback);
        else if (id != ConstValue.ItemPass || IsSeasonRunning)
            ShowTopBarChange(item, num);
    }

    /// <summary>Presents a gained hero, then plays the experience it paid on the top bar.</summary>
    public static void RevealHero(int heroId, int num, int addExp, Action? endCallback = null) =>
        GainScreens.Instance.Hero(
            heroId,
            num,
            () =>
            {
                ListenerType.OnTopLayerPlayerExpChangeEff.Fire(addExp);
                endCallback?.Invoke();
            }
        );

    /// <summary>Plays the top bar's effect of an item that has a counter there.</summary>
    public static void ShowTopBarChange(EntityData_ItemCfg item, long change)
    {
        var effect = (item.Kind, item.Id) switch
        {
            (ItemType.Cash, _) => ListenerType.OnTopLayerGoldChangeEff,
            (ItemType.Gem, _) => ListenerType.OnTopLayerGemChangeEff,
            (ItemType.Honor, _) => ListenerType.OnTopLayerExpChangeEff,
            (ItemType.Points, ConstValue.ItemPass) => ListenerType.OnTopLayerPassExpChangeEff,
            (ItemType.Points, ConstValue.ItemVoucher) => ListenerType.OnTopLayerVoucherChangeEff,
            (ItemType.Points, ConstValue.ItemRaffkeTicket) => ListenerType.OnTopLayerRaffkeTicketChangeEff,
            (ItemType.Points, ConstValue.ItemDoubleCash) => ListenerType.OnTopLayerDoubleCashChangeEff,
            _ => null,
        };
        effect?.Fire(change);
    }

    private static void RevealSoldier(SoldierGain gain, int addExp, Action? endCallback) =>
        GainScreens.Instance.Soldiers(new([gain]), addExp, false, endCallback);

    private static void AnnounceGain(EntityData_ItemCfg item, long num)
    {
        if (item.Kind == ItemType.UnionCoin)
            ListenerType.OnAddUnionCoinEff.Fire(num);
        else
            RefreshCounter(item.Kind);
    }

    // The counter refreshes before the effect plays, except for honour, whose marker is checked last.
    private static void AnnounceSpend(EntityData_ItemCfg item, long num)
    {
        if (item.Kind != ItemType.Honor)
            RefreshCounter(item.Kind);
        if (item.Kind != ItemType.Points)
            ShowTopBarChange(item, -num);
        if (item.Kind == ItemType.Honor)
            RefreshCounter(item.Kind);
    }

    private static void RefreshCounter(ItemType kind)
    {
        var refresh = kind switch
        {
            ItemType.Cash => ListenerType.OnRefreshMoneyText,
            ItemType.Gem => ListenerType.OnRefreshGemText,
            ItemType.UnionCoin => ListenerType.OnRefreshUnionCoinText,
            ItemType.Honor or ItemType.FactionChip => ListenerType.OnRefreshCaposPoint,
            _ => null,
        };
        refresh?.Fire();
    }
}
