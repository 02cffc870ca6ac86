using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Convoy.Train;

/// <summary>One carriage of the snow train: guarded, empty, the cargo or the locomotive.</summary>
public partial class TeamSnow : EnemyVehicle
{
    private const int CargoSoldierId = 3001;

    private bool haveSoldier;
    private bool isCargo;

    public required CarView TranisTop { get; init; }

    public required CarView TranisCoach { get; init; }

    /// <summary>The loot on the cargo carriage.</summary>
    public Node? ContainerMoney { get; init; }

    /// <summary>The freight on a carriage without guards.</summary>
    public Node? TruckBox { get; init; }

    /// <summary>Where boarders land.</summary>
    public required Node ClosePos { get; init; }

    /// <summary>The model in use.</summary>
    public CarView TrainCar { get; private set; } = null!;

    protected virtual int CarRow => 40001;

    protected virtual CarView CargoModel => TranisCoach;

    public void InitTeamResouce(int teamId, bool noSoldier)
    {
        SetUp(noSoldier ? EmptyModel(teamId) : TranisCoach, EffectName.TrainDestroyAll);
        haveSoldier = !noSoldier;
        TruckBox?.SetActive(noSoldier);
    }

    public void InitTeamTrainTop() => SetUp(TranisTop, EffectName.TrainExplodeAll);

    /// <summary>Makes this the cargo carriage, whose containers are units that can be shot at.</summary>
    public void SpawnUnit(bool haveGems)
    {
        isCargo = true;
        Show(CargoModel);
        ContainerMoney?.SetActive(true);
        effectName = haveGems ? EffectName.TrainExplodeMoneyDialog : EffectName.TrainExplodeMoneyAll;
        foreach (var (slot, position) in ConstKey.TrainForm1.Row().StrValues.Index())
            Soldiers.Add(CreateSlot(Vec.Parse(position), slot, SoldierData.Soldier(CargoSoldierId)));
    }

    /// <summary>Seats the guards. As on an enemy truck, the two of each pair change places.</summary>
    public void InitSoldier(IEnumerable<SoldierData> guards)
    {
        foreach (var (slot, guard) in guards.Index())
            Soldiers.Add(CreateSlot(Team.SlotPosition(slot ^ 1, CarRow), slot, guard));
    }

    public void LinkUnitToBattle(Radio ratio)
    {
        LinkVehicle(TrainCar);
        foreach (var slot in Soldiers)
            slot.LinkSoldierToBattle(EntityParentId, CarId, ratio);
        if (isCargo)
            Node.GetOrAdd<DamageStatistical>().StartStatistical(DestroyAllUnit);
    }

    /// <summary>The grid slot that a slot of this carriage stands for.</summary>
    public int DealGrid(int index) => isCargo ? (int)ConstKey.TrainForm1.Row().NumValues[index] : index;

    protected virtual CarView EmptyModel(int teamId) => TranisCoach;

    private static void DestroyAllUnit()
    {
        foreach (var unit in GameManager.GetGroup(ActorType.Enemy))
            unit.IsDestroyFlag = true;
    }

    private void SetUp(CarView model, EffectName effect)
    {
        effectName = effect;
        haveSoldier = isCargo = false;
        ResetEffect();
        Show(model);
        ContainerMoney?.SetActive(false);
        TruckBox?.SetActive(false);
    }

    private void Show(CarView model)
    {
        TrainCar = model;
        foreach (var car in Node.GetAllInChildren<CarView>(includeInactive: true))
            car.Node.SetActive(car == model);
    }
}
