using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Show;

namespace RacketRoad.Fight.Skills.Reinforcements;

/// <summary>
/// One trip of a summoned vehicle: it drives up beside the convoy, unloads onto the trucks' free cells and
/// drives off. If the convoy has no soldier truck left, it joins the convoy instead. The trip is the fight's: it
/// keeps the fight's steps, drawn or not; the show draws the vehicle and its passengers where the trip has them.
/// </summary>
internal sealed partial class SummonVehicle
{
    // Distances from the middle of the road, on the summoner's side.
    private const float OuterLane = 40;
    private const float UnloadingLane = 28;

    private const float BornZ = -80;
    private const float StopZ = 55;
    private const float DieZ = 200;
    private const float ForwardSpeed = 50;
    private const float DriftSpeed = 15;
    private const float LongestLeg = 20;
    private const float UnloadSeconds = 3;
    private const int LastSeat = BoardSide.GridCount - 1;

    /// <summary>How far behind a vehicle's origin the anchor of its soldiers lies: where its deck is.</summary>
    private const float AnchorSetBack = 8.676f;

    private readonly SummonOrder order;
    private readonly List<SummonGrid> passengers = [];
    private readonly TimedAction drive = new(FightWorld.Current.Routines);

    // Where the vehicle is, and its deck, where the passengers ride: the fight's own places, which the views copy.
    private readonly Node body = new("SummonVehicle");
    private readonly Node deck;
    private bool hasTriedToUnload;
    private bool isHoldingConvoys;

    public SummonVehicle(SummonOrder order)
    {
        this.order = order;
        body.SetParent(FightWorld.Current.Stage);
        deck = body.AddChild("Deck", Vec.Back * AnchorSetBack);
    }

    private static IFightShow Show => FightWorld.Current.Show;

    private Vector3 Outward => order.IsPlayer ? Vec.Left : Vec.Right;
    private float Lane => Vector3.Dot(body.Position, Outward);

    public void SetOff()
    {
        body.Position = Outward * OuterLane + Vec.Forward * BornZ;
        Show.ReinforcementSetsOff(body, order.CarModel);
        // A vehicle whose row does not list all its seats carries nobody.
        for (var group = 0; group < order.Groups; group++)
        {
            if (
                TruckDecks.TryGetPosByGrid(group, order.Car, out var seat)
                && TruckDecks.TryGetPosByGrid(LastSeat, order.Car, out _)
            )
                Load(group, seat + Vec.Forward * AnchorSetBack);
        }
        Drive(Vec.Forward * ForwardSpeed, () => body.Position.Z >= StopZ, PullAlongside);
    }

    private void Load(int group, Vector3 seat)
    {
        var size = order.GroupSize;
        var points = ConstKeyExtension.Form(size).Row().NumValues;
        for (var member = 0; member < size; member++)
        {
            var (point, offset) = ((int)points[member], TeamPos.GetFormPos(size, member));
            var passenger = new SummonGrid(passengers.Count, group, point, offset, seat);
            passengers.Add(passenger);
            Show.PassengerSeated(body, passenger.Number, order.UnitModel, passenger.Seat);
        }
    }

    /// <summary>Where a passenger stands in the world now.</summary>
    private Vector3 WhereIs(SummonGrid passenger) => deck.TransformPoint(passenger.Seat);

    private void PullAlongside() => Drive(-Outward * DriftSpeed, () => Lane <= UnloadingLane, StandBy);

    private void StandBy()
    {
        FightFlow.StartAddSoldierCount();
        isHoldingConvoys = true;
        Run(UnloadSeconds, TryToUnload, PullAway);
    }

    private void PullAway()
    {
        ReleaseConvoys();
        Drive(Outward * DriftSpeed, () => Lane >= OuterLane, DriveOff);
    }

    private void DriveOff() => Drive(Vec.Forward * ForwardSpeed, () => body.Position.Z >= DieZ, EndTrip);

    private void Drive(Vector3 velocity, Func<bool> hasArrived, Action next) =>
        Run(
            LongestLeg,
            () =>
            {
                body.Position += velocity * FightWorld.StepSeconds;
                Show.ReinforcementMoves(body);
                if (hasArrived())
                    drive.StopMethed();
            },
            next
        );

    /// <summary>Runs one leg of the trip. The end of the battle breaks off any of them.</summary>
    private void Run(float seconds, Action step, Action next) =>
        drive.InitState(
            seconds,
            () =>
            {
                if (FightFlow.Current.State is StageState.Formation or StageState.Battle)
                    step();
                else
                    EndTrip();
            },
            next
        );

    private void ReleaseConvoys()
    {
        if (isHoldingConvoys)
            FightFlow.FinshAddSoldierCount();
        isHoldingConvoys = false;
    }

    private void EndTrip()
    {
        Log.Info("===回收士兵===");
        drive.ClearMethed();
        ReleaseConvoys();
        passengers.Clear();
        Show.ReinforcementGone(body);
        body.Destroy();
    }
}
