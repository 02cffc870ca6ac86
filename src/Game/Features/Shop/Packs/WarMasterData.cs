using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>
/// A paid war-master pack from payment to claim: the two cards drawn for it, the one chosen, and the rewards that
/// follow. Each step is one change of the save, so a quit at any moment leaves the pack where it stood.
/// </summary>
public sealed class WarMasterData(ShopSave record)
{
    public const int PackId = 1012;

    /// <summary>Every card weighs the same within its group.</summary>
    private const int CardWeight = 10;

    /// <summary>The soldier of a chosen card joins the army at this level.</summary>
    public const int SoldierLevel = 4;

    private const string Source = "war master pack";

    /// <summary>The cards offered, as soldier card items; empty when no pack waits.</summary>
    public IReadOnlyList<int> Cards => record.WarMasterCards;

    public int Chosen => record.WarMasterChosen;

    public bool IsPending => record.WarMasterCards.Count > 0;

    /// <summary>The pack's fixed rewards, at places 1 to 3 of its row; place 0 stands for the chosen card.</summary>
    public static IEnumerable<KeyValuePair<int, int>> FixedRewards =>
        EntityData_ShopCfgMgr.Instance[PackId].Item.Skip(1).Take(3);

    /// <summary>Grants the paid pack: the day's purchase is marked and two cards of one group are drawn to choose from.</summary>
    public void Grant()
    {
        GameDataMgr.Instance.ShopData.UpdateWarMasterBuyTime(TimeTool.GetTimeStamp());
        var groups = EntityData_WarMasterPackCfgMgr.Instance.Rows;
        var group = UIHelp.RandomIndex(groups, [.. groups.Select(row => row.Weight)], 1, repeat: false)[0];
        record.WarMasterCards = UIHelp.RandomIndex(
            group.CardGroup,
            [.. group.CardGroup.Select(_ => CardWeight)],
            2,
            repeat: false
        );
        record.WarMasterChosen = 0;
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>Takes one of the offered cards. Only the first choice counts.</summary>
    public bool Choose(int card)
    {
        if (!IsPending || Chosen != 0 || !record.WarMasterCards.Contains(card))
            return false;
        record.WarMasterChosen = card;
        var soldierId = EntityData_ItemCfgMgr.Instance[card].UnitId;
        GameDataMgr.Instance.AddSoldierById(soldierId, SoldierLevel, nowShow: true);
        GameDataMgr.Instance.SaveData();
        return true;
    }

    /// <summary>Pays the fixed rewards once a card was chosen, and closes the pack.</summary>
    public bool Claim()
    {
        if (!IsPending || Chosen == 0)
            return false;
        record.WarMasterCards = [];
        record.WarMasterChosen = 0;
        foreach (var (itemId, count) in FixedRewards)
        {
            GameDataMgr.Instance.ItemListData.AddItemNum(itemId, count, Source, isSave: true, playEffect: true);
            ListenerType.OnInitShopView.Fire();
        }
        GameDataMgr.Instance.SaveData();
        return true;
    }
}
