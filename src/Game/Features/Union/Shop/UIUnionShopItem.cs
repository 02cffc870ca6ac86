using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Shop;

/// <summary>A good of the union shop: its picture on its frame, the count, and the price or the sold-out mark.</summary>
public sealed partial class UIUnionShopItem : Widget
{
    /// <summary>Digits of a price or a count before it is shortened.</summary>
    public const int PriceDigits = 5;

    public static UIUnionShopItem Create()
    {
        var cell = new UIUnionShopItem();
        return cell.Layout().Add(cell);
    }

    /// <summary>Whether the good shows as bought.</summary>
    public bool IsSoldOut => TextSoldout.ActiveSelf;

    public Button ImgItemBg => itemBg;

    /// <summary>
    /// Cards wear their quality's frame, heroes their quality's mark too; every other good the plain award frame. A
    /// bought good turns grey and shows the sold-out mark in place of its price.
    /// </summary>
    public void Fill(GuildShopData row)
    {
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(row.ItemId);
        var kind = (ItemType)(item?.Type ?? 0);
        var quality = (UnitQuality)Math.Clamp(item?.Quality ?? 1, 1, 4);
        var isCard = kind is ItemType.HeroCard or ItemType.SoldierCard;
        Frame.SpriteName = isCard ? UIHelp.GetQualityKuangPath(quality) : Sprites.Awardbg;
        ImgItemHead.Node.SetActive(kind == ItemType.HeroCard);
        ImgItemHead.SpriteName = UIHelp.GetQualityIconPath(quality);
        img_icon.SpriteName = item?.Icon ?? Sprites.IconHelp;
        txt_num.Text = Invariant($"x{NumberUtil.UnitFormat(row.ItemNum, PriceDigits)}");
        TextName.Text = item is null ? "" : Loc.Get(item.Name);
        TextPrice.Text = NumberUtil.UnitFormat(row.Cost, PriceDigits);
        TextSoldout.SetActive(row.IsExchange);
        ImgPriceBg.SetActive(!row.IsExchange);
        Frame.Grey = img_icon.Grey = ImgItemHead.Grey = row.IsExchange;
    }
}
