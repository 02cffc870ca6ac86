using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

/// <summary>An entry of a text such as "100001;500|200001;20".</summary>
public readonly record struct Attachment(int ItemId, int Count)
{
    public EntityData_ItemCfg? Row => EntityData_ItemCfgMgr.Instance.GetDataById(ItemId);

    /// <summary>Whether it is granted and shown as an item: a currency, a ticket or a card.</summary>
    public bool IsItem => Row?.Type is 1 or 2 or 3 or 4 or 5 or 7;

    /// <summary>Whether it stands for a product of the store.</summary>
    public bool IsProduct => Row?.Type == 111;

    public string CountText => $"x{NumberUtil.UnitFormat2($"{Count}")}";

    /// <summary>Leaves out empty and malformed entries.</summary>
    public static List<Attachment> Parse(string text) =>
        [
            .. from entry in text.Trim().Split('|')
            let numbers = StringExt.Convert2IntArrayTwo(entry)
            where numbers is [> 0, > 0, ..]
            select new Attachment(numbers[0], numbers[1]),
        ];

    public void ShowIn(ItemCell cell)
    {
        if (Row is { } row)
            cell.Show(row.Icon, row.Grade, CountText);
        else
            cell.Show(Sprites.IconHelp, UnitQuality.Common, "item err");
    }
}
