/*
 * Fills one slot of the turning plate with either an item icon or a unit card. Create builds both
 * looks into one node and InitView shows the one that fits the item, so a slot can be given
 * another prize without being rebuilt. UITurnplate places the slot, writes its Count and calls
 * Flash when the wheel stops on it.
 */
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>One slot of the wheel: a prize's icon and count, or a unit's card on its quality's frame.</summary>
public sealed class TurnplateRewardItem : Widget
{
    public const float Size = 150;

    private Label txt_awardnum = null!;
    private Image img_item_icon = null!,
        img_card_icon = null!,
        img_card_kuang = null!,
        img_card_head = null!;
    private RectNode itemIcon = null!,
        card = null!,
        choiceGift = null!,
        topGift = null!;

    public static TurnplateRewardItem Create()
    {
        var slot = new TurnplateRewardItem();
        Kit.Box(
                Size,
                Size + 40,
                Kit.Glow(220, UiColors.Gold).As(out slot.topGift),
                Kit.Icon(out slot.img_item_icon, 110).Astride(Anchor.Center, y: 20).As(out slot.itemIcon),
                Kit.Box(
                        96,
                        124,
                        Kit.Icon(out slot.img_card_kuang, 124).Stretched(),
                        Kit.Icon(out slot.img_card_icon, 96).Stretched(8),
                        Kit.Icon(out slot.img_card_head, 44).At(Anchor.TopRight, 10, 10)
                    )
                    .Astride(Anchor.Center, y: 22)
                    .As(out slot.card),
                Kit.Text(out slot.txt_awardnum, TextStyles.Number).FitWidth(Size).At(Anchor.Bottom, y: 4),
                Kit.Burst(260, UiColors.Gold).As(out slot.choiceGift)
            )
            .Untouchable()
            .Add(slot);
        return slot;
    }

    public Label Count => txt_awardnum;

    public void InitView(int itemId, int featuredHero)
    {
        choiceGift.SetActive(false);
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
        // Glows when the item's ExtValue, read as a number, is the featured hero. The pattern
        // turns away a missing item and a null or empty ExtValue before anything is parsed.
        topGift.SetActive(item is { ExtValue.Length: > 0 } && StringExt.Convert2Int(item.ExtValue) == featuredHero);
        var kind = item?.Kind;
        // A missing item gives a null kind, which counts as no unit; so item is not null wherever
        // isUnit holds, and item! below relies on that.
        var isUnit = kind is ItemType.SoldierCard or ItemType.HeroCard;
        itemIcon.SetActive(!isUnit);
        card.SetActive(isUnit);
        img_card_head.Node.SetActive(kind == ItemType.HeroCard);
        if (isUnit)
        {
            UIHelp.GetItemIconById(itemId, img_card_icon);
            var quality =
                kind == ItemType.HeroCard
                    ? EntityData_HeroCfgMgr.Instance[item!.UnitId].Grade
                    : EntityData_SoldierCfgMgr.Instance[item!.UnitId].Grade;
            img_card_kuang.SpriteName = UIHelp.GetQualityKuangPath(quality);
            img_card_head.SpriteName = UIHelp.GetQualityIconPath(quality);
        }
        else
            UIHelp.GetItemIconById(itemId, img_item_icon);
    }

    /// <summary>The burst of the slot that the wheel stopped on.</summary>
    public void Flash()
    {
        // Switching off first makes the second call a real change from off to on, even when the
        // burst is still active from an earlier stop.
        choiceGift.SetActive(false);
        choiceGift.SetActive(true);
    }
}
