using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

/// <summary>How far the first-purchase bonus has come. It only moves forward.</summary>
public enum FirstRechargeState
{
    NotBought = 0,
    Bought = 1,
    Granted = 2,
}

/// <summary>The hero that comes with the player's first store purchase.</summary>
public sealed class FirstRechargeData(ShopSave record)
{
    public const int RewardId = 10403;

    private int addExp;

    public FirstRechargeState State
    {
        get => (FirstRechargeState)record.FirstPurchase;
        private set => record.FirstPurchase = (int)value;
    }

    /// <summary>Moves the state forward; reaching <see cref="FirstRechargeState.Bought"/> grants the hero at once.</summary>
    public bool UpdateState(FirstRechargeState state)
    {
        if (state <= State)
            return false;
        State = FirstRechargeState.Granted;
        if (state == FirstRechargeState.Bought)
        {
            GameDataMgr.Instance.AddHeroData(SoldierData.Hero(RewardId));
            addExp = GameDataMgr.Instance.AddPlayerExp(ExpSource.Hero, RewardId, 0);
        }
        ListenerType.OnUpdateUnlockFunction.Fire();
        GameDataMgr.Instance.SaveData();
        return true;
    }

    public void ShowFirstRechargeGet(bool isShow)
    {
        if (isShow)
            ItemListData.RevealHero(RewardId, 1, addExp);
    }
}
