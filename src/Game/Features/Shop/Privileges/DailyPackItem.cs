/*
 * Shows one daily pack in a reusable row and starts its purchase or its advertisement. Create
 * builds the nodes once; UpdateView may then be called again with any pack and resets the texts,
 * rewards and listeners. A claimed pack shows the overlay and no button, and otherwise the pack's
 * type picks the price button or the watch button. A watched pack is granted here, while a paid
 * one is granted by the purchase itself.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>One daily pack: claimed, or free for an advertisement, or at its price.</summary>
internal sealed partial class DailyPackItem : Widget
{
    /// <summary>
    /// These two values are matched against the Type column of the pack's row; UIDailyPack also
    /// uses Paid to pick the row's background.
    /// </summary>
    public const int Watched = 1;
    public const int Paid = 2;

    /// <summary>The advertisement placement of the first, free pack; the others share another.</summary>
    private const int FirstPack = 1001;

    /// <summary>
    /// Layout must come first, as it creates the node the widget is then added to.
    /// </summary>
    public static DailyPackItem Create()
    {
        var row = new DailyPackItem();
        return row.Layout().Add(row);
    }

    public void UpdateView(DailyPackItemData dpid, Surface spriteBg)
    {
        var row = dpid.Row;
        Node.Name = $"DailyPackItem_{row.ID}";
        txt_itemtitle.Text = Loc.Get(row.Name);
        img_itembg.SpriteName = spriteBg.SpriteName();
        UIHelp.GetItemIconByPath(row.ItemIcon, reward_bg);
        txt_claimed_cash.Node.SetActive(row.Type == Paid);
        txt_claimed_video.Node.SetActive(row.Type == Watched);
        // The row may have shown another pack before; without clearing, a tap would also run that
        // pack's purchase or advertisement.
        btn_claimed.ClearListeners();
        btn_watch.ClearListeners();
        Effect_Store_GiftTop.SetActive(!dpid.IsClaimed);
        Panel.SetActive(dpid.IsClaimed);
        discount_panel.SetActive(dpid.IsClaimed);
        // Tested before the type, so a claimed pack offers neither button, be it paid or watched.
        if (dpid.IsClaimed)
        {
            btn_claimed.Node.SetActive(false);
            btn_watch.Node.SetActive(false);
            txt_btntxt.Bind(Texts.UIDailyPack.Claimed);
        }
        else if (row.Type == Paid)
        {
            btn_claimed.Node.SetActive(true);
            btn_watch.Node.SetActive(false);
            // The invariant culture keeps the point as decimal sign on every device: 1.99 reads "$
            // 1.99", never "$ 1,99".
            txt_btntxt.Text = $"$ {row.Price.ToString(CultureInfo.InvariantCulture)}";
            // The pack is marked as taken by the purchase's grant.
            UIHelp.OnBtnClick(btn_claimed, () => UIHelp.PayForProduct(row.ID, null, _ => { }, "dailypack"));
        }
        else if (row.Type == Watched)
        {
            btn_claimed.Node.SetActive(false);
            btn_watch.Node.SetActive(true);
            UIHelp.OnBtnClick(
                btn_watch,
                () =>
                    UIHelp.WatchVideo(
                        row.ID == FirstPack ? "DailyPack" : "UpgradePack",
                        rewarded =>
                        {
                            // An advertisement that ends without a reward leaves the pack
                            // unclaimed and its button in place.
                            if (rewarded)
                                GameDataMgr.Instance.DailyPackData.GetRewardById(row.ID);
                        },
                        itemId: 0,
                        num: 1
                    )
            );
        }
        var items = row.Item.ToList();
        // With two rewards, cells 0 and 1 are filled and cell 2 is hidden; hiding matters because
        // a reused row may still show a former pack's reward there.
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].Node.SetActive(i < items.Count);
            if (i < items.Count)
            {
                cells[i].Count.Text = $"{items[i].Value}";
                UIHelp.GetItemIconById(items[i].Key, cells[i].Icon);
            }
        }
        txt_present.Text = $"{row.DiscountDesc}%";
        txt_value.Bind(Texts.UIMainShop.Value);
        // An empty discount text would leave a bare "%" on the tag, so the whole tag is hidden
        // then.
        discount.SetActive(row.DiscountDesc.Length > 0);
    }
}
