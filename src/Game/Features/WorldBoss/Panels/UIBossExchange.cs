using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>Opens the exchange; it carries nothing.</summary>
public sealed record UIBossExchangeData : IOpenData<UIBossExchange>;

/// <summary>
/// The boss's exchange: goods of the round bought with honour, one per tap, up to each row's limit. The server counts
/// the purchases; the honour and the goods change on the device once it has agreed.
/// </summary>
public sealed partial class UIBossExchange : UIPanel<UIBossExchangeData>
{
    private const string Red = "#FF3100",
        Green = "#36B130";

    private Dictionary<int, ExchangeItemData> itemInfoDic = [];
    private Dictionary<int, ExchangeCell> itemDic = [];

    private static ItemListData Items => GameDataMgr.Instance.ItemListData;

    protected override void OnInit() => UIHelp.OnBtnClick(BtnClose, CloseSelf);

    protected override void OnShow()
    {
        LoadingMark.SetActive(true);
        RefreshTime.SetActive(false);
        WorldBossData.Instance.SendGetExchangeItems(rows => GetExchangeItems(rows, animate: true));
    }

    /// <summary>
    /// What a purchase the server agreed to does to the inventory: the honour goes and the goods come, whether or not the
    /// page is still open when the answer arrives.
    /// </summary>
    public static void Settle(ExchangeItemData row)
    {
        Items.DelItemNum(ConstValue.ItemHonor, row.Cost, "boss_exchange");
        Items.AddItemNum(row.ItemId, row.ItemNum, "boss_exchange", isSave: true, playEffect: true);
    }

    private void GetExchangeItems(IReadOnlyCollection<ExchangeItemData> rows, bool animate)
    {
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        ScrollPanel.Content.DestroyChildren();
        (itemDic, itemInfoDic) = ([], []);
        var honour = Items.GetHonorNum();
        HonourHeld.Text = NumberUtil.UnitFormat(honour, 5);
        foreach (var row in ExchangeOrder.Sort(rows, honour))
        {
            var cell = ItemTemplete(row.ExchangeId);
            ScrollPanel.Content.AddChild(cell.Node);
            InitItem(cell, row);
            itemDic[row.ExchangeId] = cell;
            itemInfoDic[row.ExchangeId] = row;
        }
        Empty.SetActive(rows.Count == 0);
        if (animate)
            StartRoutine(PopOut());
    }

    private IEnumerable<Wait> PopOut()
    {
        var cells = itemDic.Values.Select(cell => cell.Node).ToList();
        foreach (var cell in cells)
            cell.SetActive(false);
        foreach (var cell in cells)
        {
            cell.SetActive(true);
            yield return Wait.Frame;
        }
    }

    private void InitItem(ExchangeCell cell, ExchangeItemData row)
    {
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(row.ItemId);
        cell.Goods.Show(
            item?.Icon ?? Sprites.IconHelp,
            (UnitQuality)(item?.Quality ?? 1),
            NumberUtil.UnitFormat(row.ItemNum, 5)
        );
        cell.Name.Text = item is null ? "" : Loc.Get(item.Name);
        UIHelp.OnBtnClick(cell.Buy, () => ExchangeItem(row.ExchangeId));
        RefreshItem(cell, row);
    }

    private static void RefreshItem(ExchangeCell cell, ExchangeItemData row)
    {
        var honour = Items.GetHonorNum();
        var onSale = !ExchangeOrder.IsSoldOut(row);
        cell.Times.Bind(Texts.UIBoss.Exchanged, row.ExchangeCount, row.ExchangeMax);
        cell.Times.Node.SetActive(onSale);
        cell.Buy.Node.SetActive(onSale);
        cell.SoldOut.SetActive(!onSale);
        cell.Disable.SetActive(honour < row.Cost);
        var colour = honour < row.Cost ? Red : Green;
        // Held over the price, each in the page's short number form: a large hoard fits the tile as it fits the chip.
        cell.Price.Text =
            $"<color={colour}>{NumberUtil.UnitFormat(honour, 5)}</color>/{NumberUtil.UnitFormat(row.Cost, 5)}";
    }

    private void ExchangeItem(int exchangeId)
    {
        if (!itemInfoDic.TryGetValue(exchangeId, out var row) || ExchangeOrder.IsSoldOut(row))
            return;
        if (Items.GetHonorNum() < row.Cost)
        {
            UIHelp.Toast(Texts.UIBoss.NotEnoughItem, UIHelp.GetItemNameById(ConstValue.ItemHonor));
            return;
        }
        LoadingMark.SetActive(true);
        // A purchase turned down, whose reason the toast gives, leaves the tiles as they were.
        WorldBossData.Instance.SendExchangeItem(exchangeId, ExchangeCallback, LoadingMark.StopWaiting);
    }

    private void ExchangeCallback(ExchangeItemData row)
    {
        Settle(row);
        if (!this.Exists())
            return;
        LoadingMark.SetActive(false);
        itemInfoDic[row.ExchangeId] = row;
        GetExchangeItems([.. itemInfoDic.Values], animate: false);
    }
}
