using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Skills.Reinforcements;

/// <summary>What a special summon has sent for: so many groups of one unit, at one level.</summary>
internal sealed record SummonOrder(bool IsPlayer, EntityData_SummonCfg Summon, int Groups, int Level)
{
    public EntityData_CarCfg Car => EntityData_CarCfgMgr.Instance[Summon.SummonCar];
    public string CarModel => IsPlayer ? Car.Model : Car.ModelEnemy;
    public string UnitModel => IsPlayer ? Summon.PlayerSummonModel : Summon.EnemySummonModel;

    public int GroupSize =>
        GameManager.Instance.TryGetSummonStarData(Summon.ID, Level, out var star) ? star.Number : Summon.Number;

    /// <summary>Makes a passenger a fighter in that formation slot of the car's block.</summary>
    public GameEntity Link(SummonGrid passenger, int slot, GameEntity car) =>
        GameManager.Instance.LinkUnit(
            passenger.View,
            new CfgData(slot, passenger.PosId, UnitType.Summon, Summon.ID, Level, 0),
            Radio.One,
            IsPlayer,
            car.ViewParentComp.TargetId,
            car.Id
        );
}

/// <summary>One unit aboard a summoned vehicle: its group, and its point and offset in that group's formation.</summary>
internal readonly record struct SummonGrid(int Grid, int PosId, Vector3 FormPos, View View);
