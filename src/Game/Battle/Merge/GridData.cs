using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>One soldier slot of the board and the unit on it.</summary>
public sealed class GridData(int team = -1, int grid = -1, int uid = 0)
{
    /// <summary>The truck, or -1.</summary>
    public int TeamId { get; set; } = Math.Max(team, -1);

    /// <summary>The slot on the truck, or -1.</summary>
    public int GridId { get; set; } = Math.Max(grid, -1);

    /// <summary>The unit's uid, or 0.</summary>
    public int SoldierData { get; private set; } = uid;

    /// <summary>Raised whenever the unit changes.</summary>
    public bool NeedRest { get; set; } = true;

    public int SlotIndex => TeamId * GameDataMgr.GridCount + GridId;

    public void ClearSoldierData() => UpdateSoldierData(0);

    public void UpdateSoldierData(int soldier)
    {
        SoldierData = soldier;
        NeedRest = true;
    }

    /// <summary>How many men the soldier on this slot fields.</summary>
    public int GetSoldierLevelUpCfg(int defaultValue)
    {
        var unit = GameDataMgr.Instance.GetSoldier(SoldierData);
        var row = unit.IsHero ? null : GameDataMgr.Instance.GetSoldierLevelUpData(unit.SoldierId, unit.Level);
        return row?.Number ?? defaultValue;
    }
}
