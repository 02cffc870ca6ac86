using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Skills.Reinforcements;

/// <summary>What a special summon has sent for: so many groups of one unit, at one level.</summary>
internal sealed record SummonOrder(bool IsPlayer, EntityData_SummonCfg Summon, int Groups, int Level)
{
    public EntityData_CarCfg Car => EntityData_CarCfgMgr.Instance[Summon.SummonCar];
    public string CarModel => IsPlayer ? Car.Model : Car.ModelEnemy;
    public string UnitModel => IsPlayer ? Summon.PlayerSummonModel : Summon.EnemySummonModel;

    public int GroupSize =>
        FightHost.Current.TryGetSummonStarData(Summon.ID, Level, out var star) ? star.Number : Summon.Number;

    /// <summary>Makes a passenger a fighter in that formation slot of the car's block, where it stands now.</summary>
    public GameEntity Link(SummonGrid passenger, Vector3 standing, int slot, GameEntity car)
    {
        var placement = new CfgData(slot, passenger.PosId, UnitType.Summon, Summon.ID, Level, 0);
        return FightHost.Current.LinkUnit(
            standing,
            placement,
            Radio.One,
            IsPlayer,
            car.ViewParentComp.TargetId,
            car.Id
        );
    }
}

/// <summary>
/// One unit aboard a summoned vehicle: its number on the trip, its group, its point in that group's formation and its
/// seat on the deck.
/// </summary>
internal sealed class SummonGrid(int number, int grid, int posId, Vector3 formPos, Vector3 anchor)
{
    public int Number => number;

    public int Grid => grid;

    public int PosId => posId;

    /// <summary>From the anchor of its group.</summary>
    public Vector3 FormPos => formPos;

    /// <summary>On the vehicle's deck.</summary>
    public Vector3 Seat => anchor + formPos;
}
