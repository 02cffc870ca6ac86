using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>
/// One carriage of the snow train as it is seen: its model, its load, its guards' figures and the fires of its wreck,
/// put on what the fight's <see cref="RaidCarriage"/> builds.
/// </summary>
public class TeamSnow : EnemyVehicle, IRaidCarriageLook
{
    /// <summary>How the carriage is drawn.</summary>
    public required ICarriageLook Look { get; init; }

    public void MovedTo(Vector3 position) => Node.Position = position;

    public void ShowModel(CarriageModel model) => Look.ShowModel(model);

    public void ShowLoot(bool shown) => Look.ShowLoot(shown);

    public void ShowFreight(bool shown) => Look.ShowFreight(shown);

    public void Seated(int slot, Vector3 place, FightSoldier squad) =>
        Soldiers.Add(CreateSlot(place, slot, SoldierData.Soldier(squad.Id, squad.Level)));

    public void Linked(RaidCarriage carriage, IReadOnlyList<BuiltSquad> squads)
    {
        ShowVehicle(carriage.Block!, carriage.Car!, (CarView)Look.TrainCar);
        foreach (var (slot, squad) in Soldiers.Zip(squads))
            slot.Show(squad.Men);
    }

    public void ResetEffect() => Look.ResetEffect();

    public void Burn(CarriageFire fire, float delay) => Look.Burn(fire, delay);

    public void BlowUp(float delay) => Look.BlowUp(delay);

    public void PutOut() => Look.PutOut();
}
