/*
 * Presents one gift from the shop data it is opened with, and closes when the gift runs out or
 * leaves the list. OnOpen looks up the config, starts listening and calls InitPanel, which fills
 * the cells and starts a countdown once a second. The countdown, the list check and the close
 * button all end in OnBtnClose. OnHide drops the listener that OnOpen added.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The time-limited gift that the panel presents.</summary>
public sealed record UILimitTimeGiftData : IOpenData<UILimitTimeGift>
{
    /// <summary>
    /// Has to be set by whoever opens the panel: Id selects the config row and EndTime drives the
    /// countdown.
    /// </summary>
    public ShopItemData ItemData { get; init; } = null!;
}

/// <summary>A gift unlocked by a stage: its contents, its price and the time left to buy it.</summary>
public sealed partial class UILimitTimeGift : UIPanel<UILimitTimeGiftData>
{
    private EntityData_ShopCfg shopCfg = null!;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBuy, OnBtnBuy);
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
    }

    protected override void OnOpen()
    {
        // Comes first because InitPanel and the listener Check both read shopCfg.
        shopCfg = EntityData_ShopCfgMgr.Instance[Data.ItemData.Id];
        ListenerType.OnUpdateLimitTimeGift.Listen(this, Check);
        UITweenAnim.PanelPopup(Root);
        InitPanel();
    }

    protected override void OnHide() => EventBus.Forget(this);

    private void InitPanel()
    {
        TitleText.Text = Loc.Get(shopCfg.Name, shopCfg.Name);
        DiscontValue.Text = shopCfg.DiscountDesc;
        Price.Text = $"$ {shopCfg.Price.ToString(CultureInfo.InvariantCulture)}";
        var items = shopCfg.Item.ToList();
        // Goes through the cells and not the items: with two items, cells 0 and 1 show, only cell
        // 0 has a plus, and cell 2 is hidden.
        for (var a = 0; a < cells.Length; a++)
        {
            var cell = cells[a];
            cell.Node.SetActive(a < items.Count);
            if (a >= items.Count)
                continue;
            var (itemId, count) = items[a];
            var item = EntityData_ItemCfgMgr.Instance[itemId];
            cell.Add.SetActive(a < items.Count - 1);
            cell.Icon.SpriteName = item.Icon;
            cell.Num.Text = $"{count}";
            // A soldier card of quality 3 gets the sprite QualityFrame3. The frame and the plain
            // ground are both set each time, since the cell may have held another kind before.
            var isSoldierCard = item.Kind == ItemType.SoldierCard;
            cell.Quality.SetActive(isSoldierCard);
            cell.Bg.SetActive(!isSoldierCard);
            if (isSoldierCard)
                cell.QualityImage.SpriteName = $"QualityFrame{item.Quality}";
        }
        Bg.SpriteName = shopCfg.ItemIcon;
        // Stops an earlier countdown first, so filling the panel again does not leave two running.
        // A delay of 0 avoids waiting a full interval for the first text.
        CancelInvoke(TimeCountDown);
        InvokeRepeating(TimeCountDown, delay: 0, interval: 1);
    }

    private void TimeCountDown()
    {
        var remaining = Data.ItemData.EndTime - TimeTool.GetTimeStamp();
        // With an end time of 1000, the panel still shows 1 at 999 and closes at 1000 or later.
        if (remaining < 1)
        {
            OnBtnClose();
            return;
        }
        TimeLeft.Bind(Texts.UiBattlePass.EndTime, TimeTool.TimeFormat2(remaining));
    }

    /// <summary>
    /// Runs on each update of the gift list and closes only if this gift's id is no longer in it;
    /// changes to other gifts have no effect.
    /// </summary>
    private void Check()
    {
        if (!GameDataMgr.Instance.ShopData.TimeLimitGift.ContainsKey(shopCfg.ID))
            OnBtnClose();
    }

    // The purchase's grant takes the gift off the list, which closes this panel.
    private void OnBtnBuy() => GameDataMgr.Instance.ShopData.BuyShopItem(shopCfg.ID);

    private void OnBtnClose()
    {
        CancelInvoke(TimeCountDown);
        CloseSelf();
    }
}
