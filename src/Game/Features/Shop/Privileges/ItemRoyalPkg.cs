/*
 * Shows one royal pack and forwards a tap on its price to the purchase action it was given. Create
 * builds the row and wires the button once, and OnInit then sets the pack, its action and its
 * state, and can be called again to refresh them.
 */
using System.Globalization;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>One royal pack: its picture, its rewards and its price, or that it was bought today.</summary>
internal sealed partial class ItemRoyalPkg : Widget
{
    private EntityData_HeroPackCfg cfg = null!;
    /// <summary>
    /// Does nothing until OnInit sets it, so a tap before then is harmless.
    /// </summary>
    private Action buy = () => { };

    public static ItemRoyalPkg Create()
    {
        var cell = new ItemRoyalPkg();
        var node = cell.Layout().Add(cell);
        // The lambda reads the field at each tap, so a later OnInit swaps the action without
        // clearing or adding listeners.
        UIHelp.OnBtnClick(cell.BtnPurchase, () => cell.buy());
        return node;
    }

    public void OnInit(EntityData_HeroPackCfg row, bool showOff, Action purchase)
    {
        cfg = row;
        buy = purchase;
        Node.Name = $"ItemRoyalPkg_{cfg.ID}";
        var items = cfg.Item.ToList();
        for (var i = 0; i < rewards.Length; i++)
        {
            // With three rewards the fourth cell is hidden, which also removes what an earlier
            // pack left there.
            rewards[i].Node.SetActive(i < items.Count);
            if (i >= items.Count)
                continue;
            UIHelp.GetItemIconById(items[i].Key, rewards[i].Icon);
            rewards[i].Count.Text = $"{items[i].Value}";
        }
        UIHelp.GetItemIconByPath(cfg.Icon, ImgIcon);
        TextPrice.Text = $"$ {cfg.Price.ToString(CultureInfo.InvariantCulture)}";
        var isBuyable = UIRoyalPackage.IsBuyable(cfg.ID);
        // The button and the purchased mark share one place, so exactly one of them is shown.
        BtnPurchase.Node.SetActive(isBuyable);
        BtnPurchased.SetActive(!isBuyable);
        if (!isBuyable)
            BtnPurchased.RebuildLayout();
        ImgOff.SetActive(showOff);
    }
}
