/*
 * Compares the player's money with the configured draw cost; having exactly the cost is enough.
 */
namespace RacketRoad.Game.Battle.Merge;

/// <summary>Sells soldier cards before a battle.</summary>
public sealed class BagManager : Singleton<BagManager>
{
    public bool BuyCardCheck(bool showLog) =>
        GameDataMgr.Instance.ItemListData.GetMoneyNum()
        >= EntityData_ConstantCfgMgr.Instance[ConstValue.DrawCardCostInitializeId].NumValue;
}
