using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge.Formations;

/// <summary>One truck of a formation as plain data.</summary>
/// <param name="TeamList">The uid in each soldier slot, or 0.</param>
/// <param name="Hero">The hero's uid, or 0.</param>
public sealed record TeamGroup(int TeamId, IReadOnlyList<int> TeamList, int Hero, bool IsLocked)
{
    public int CarId =>
        Hero == 0 ? PlatFormData.DefaultCarId : EntityData_HeroCfgMgr.Instance[Hub.GetSoldier(Hero).SoldierId].Car;

    public EntityData_CarCfg CarCfg => EntityData_CarCfgMgr.Instance[CarId];

    /// <summary>Where the hero sits in the car.</summary>
    public Vector3 BossPos => new(CarCfg.Heropos[0], CarCfg.Heropos[1], CarCfg.Heropos[2]);

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The figures on the truck.</summary>
    public int GetSoldierCount() =>
        TeamList
            .Where(uid => uid != 0)
            .Select(uid => Hub.GetSoldier(uid))
            .Sum(unit => GameManager.Instance.TryGetSdLvData(unit.SoldierId, unit.Level, out var row) ? row.Number : 1);

    public bool IsHavePeople() => Hero != 0 || GetSoldierCount() != 0;
}
