using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>One carriage of the snow train: guarded, empty, the cargo or the locomotive.</summary>
public partial class TeamSnow : EnemyVehicle, IRaidCarriage
{
    /// <summary>The height of a carriage's deck, on which its units stand.</summary>
    public const float DeckHeight = 3.45f;

    private const int CargoSoldierId = 3001;

    /// <summary>Where boarders land, from the carriage's middle: on the deck at the rear, on the convoy's side.</summary>
    private static readonly Vector3 ClosePosOffset = new(-3, DeckHeight, -10.5f);

    private bool haveSoldier;
    private bool isCargo;

    /// <summary>How the carriage is drawn.</summary>
    public required ICarriageLook Look { get; init; }

    /// <summary>How far along the track the carriage stands while the fight does not hold it yet.</summary>
    public float TrackZ { get; private set; }

    /// <summary>Where the player's boarders land on the carriage that the fight holds.</summary>
    public Vector3 ClosePos => GameManager.GetEntity(EntityParentId)!.Body.Position + ClosePosOffset;

    protected virtual int CarRow => 40001;

    protected virtual CarriageModel CargoModel => CarriageModel.Coach;

    /// <summary>Puts the carriage at that place on the track, as the train is coupled.</summary>
    public void PlaceOnTrack(Vector3 position)
    {
        Node.Position = position;
        TrackZ = position.Z;
    }

    /// <summary>Moves the carriage back along the track.</summary>
    public void PullBack(float distance)
    {
        TrackZ -= distance;
        Shift(Vec.Back * distance);
    }

    public void InitTeamResouce(int teamId, bool noSoldier)
    {
        SetUp(noSoldier ? EmptyModel(teamId) : CarriageModel.Coach, EffectName.TrainDestroyAll);
        haveSoldier = !noSoldier;
        Look.ShowFreight(noSoldier);
    }

    public void InitTeamTrainTop() => SetUp(CarriageModel.Locomotive, EffectName.TrainExplodeAll);

    /// <summary>Makes this the cargo carriage, whose containers are units that can be shot at.</summary>
    public void SpawnUnit(bool haveGems)
    {
        isCargo = true;
        Look.ShowModel(CargoModel);
        Look.ShowLoot(true);
        effectName = haveGems ? EffectName.TrainExplodeMoneyDialog : EffectName.TrainExplodeMoneyAll;
        foreach (var (slot, position) in ConstKey.TrainForm1.Row().StrValues.Index())
            Soldiers.Add(CreateSlot(Vec.Parse(position), slot, SoldierData.Soldier(CargoSoldierId)));
    }

    /// <summary>Seats the guards. As on an enemy truck, the two of each pair change places.</summary>
    public void InitSoldier(IEnumerable<FightSoldier> guards)
    {
        foreach (var (slot, guard) in guards.Index())
            Soldiers.Add(
                CreateSlot(Team.SlotPosition(slot ^ 1, CarRow), slot, SoldierData.Soldier(guard.Id, guard.Level))
            );
    }

    public void LinkUnitToBattle(Radio ratio)
    {
        LinkVehicle((CarView)Look.TrainCar);
        foreach (var slot in Soldiers)
            slot.LinkSoldierToBattle(EntityParentId, CarId, ratio);
    }

    /// <summary>The grid slot that a slot of this carriage stands for.</summary>
    public int DealGrid(int index) => isCargo ? (int)ConstKey.TrainForm1.Row().NumValues[index] : index;

    protected virtual CarriageModel EmptyModel(int teamId) => CarriageModel.Coach;

    private void SetUp(CarriageModel model, EffectName effect)
    {
        effectName = effect;
        haveSoldier = isCargo = false;
        Look.ResetEffect();
        Look.ShowModel(model);
        Look.ShowLoot(false);
        Look.ShowFreight(false);
    }
}
