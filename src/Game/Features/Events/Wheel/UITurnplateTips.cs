using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed record UITurnplateTipsData : IOpenData<UITurnplateTips>;

/// <summary>The wheel's rules, with its dates, and the odds of each prize in the order that the wheel's row gives.</summary>
public sealed partial class UITurnplateTips : UIPanel<UITurnplateTipsData>
{
    private readonly List<RectNode> itemList = [];
    private LuckyWheelData wheelData = null!;

    /// <summary>An odds row's two texts: the prize, and its chance in tenths of a percent.</summary>
    public static (string Left, string Right) OddsTexts(int itemId, int count, int chance)
    {
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
        var left =
            item?.Kind == ItemType.HeroCard
                ? $"{UIHelp.GetItemDescById(itemId)} - {UIHelp.GetItemNameById(itemId)} x{count}"
                : $"{""}{UIHelp.GetItemNameById(itemId)} x{count}";
        return (left, $"{chance / 10}.{chance % 10}0%");
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(img_block, CloseSelf);
        UIHelp.OnBtnClick(ui_tips_close, CloseSelf);
        wheelData = GameDataMgr.Instance.LuckyWheelData;
        txt_rules_content.Text = wheelData.GetTipsWindow();
        InitProbability();
        Content.RebuildLayout();
    }

    protected override void OnHide() => itemList.Clear();

    private void InitProbability()
    {
        var order = GameDataMgr.Instance.ActivityData.CurLuckyWheelCfg?.Probsorting ?? [];
        // An index that names no slot of the wheel is left out, and the rows after it close up.
        var onWheel = order.Where(slotIndex => slotIndex >= 0 && slotIndex < wheelData.WheelRewards.Count);
        foreach (var (i, slotIndex) in onWheel.Index())
        {
            var slot = wheelData.WheelRewards[slotIndex];
            if (i >= itemList.Count)
            {
                var row = OddsRow();
                Content.With(row);
                itemList.Add(row);
            }
            var (left, right) = OddsTexts(slot.Id, slot.Num, slot.Chance);
            itemList[i].FindDeep("item_left")!.Require<Label>().Text = left;
            itemList[i].FindDeep("item_right")!.Require<Label>().Text = right;
            UIHelp.GetItemIconById(slot.Id, itemList[i].GetInChildren<ItemCell>()!.Icon);
        }
    }
}
