using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Skills.Reinforcements;

/// <summary>
/// One trip of a summoned vehicle: it drives up beside the convoy, unloads onto the trucks' free cells and
/// drives off. If the convoy has no soldier truck left, it joins the convoy instead. The trip is the fight's: it
/// keeps the fight's steps, and its vehicle and passengers are drawn once their models are there.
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

    /// <summary>How far behind a vehicle's origin the anchor of its soldiers lies.</summary>
    private const float AnchorSetBack = 8.676f;

    private readonly SummonOrder order;
    private readonly List<SummonGrid> passengers = [];
    private readonly TimedAction drive = new(FightWorld.Current.Routines);

    // Where the vehicle is, and its deck, where the passengers ride: the fight's own places, which the views copy.
    private readonly Node body = new("SummonVehicle");
    private readonly Node deck;
    private CarView? car;
    private bool hasTriedToUnload;
    private bool isHoldingConvoys;
    private bool isGone;

    public SummonVehicle(SummonOrder order)
    {
        this.order = order;
        body.SetParent(FightWorld.Current.Stage);
        deck = body.AddChild("Deck");
    }

    private Vector3 Outward => order.IsPlayer ? Vec.Left : Vec.Right;
    private float Lane => Vector3.Dot(body.Position, Outward);

    public void SetOff()
    {
        body.Position = Outward * OuterLane + Vec.Forward * BornZ;
        PoolManager.Instance.AsyncSpawn(order.CarModel, view => Show((CarView)view));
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

    /// <summary>The vehicle's model has come: it is drawn where the trip has got to, with its deck as the model has it.</summary>
    private void Show(CarView view)
    {
        if (isGone)
        {
            PoolManager.Instance.Recycle(view);
            return;
        }
        car = view;
        view.Node.Position = body.Position;
        view.ShowTail(true);
        if (view.SoldierParent is { } soldiers)
        {
            deck.Position = soldiers.Position;
            deck.Rotation = soldiers.Rotation;
        }
        foreach (var passenger in passengers)
            Seat(passenger);
    }

    private void Load(int group, Vector3 seat)
    {
        var size = order.GroupSize;
        var points = ConstKeyExtension.Form(size).Row().NumValues;
        for (var member = 0; member < size; member++)
        {
            var (point, offset) = ((int)points[member], TeamPos.GetFormPos(size, member));
            var passenger = new SummonGrid(group, point, offset, seat);
            passengers.Add(passenger);
            PoolManager.Instance.AsyncSpawn(order.UnitModel, view => Embody(passenger, view));
        }
    }

    /// <summary>A passenger's model has come; one who has left the vehicle meanwhile, or whose trip is over, needs none.</summary>
    private void Embody(SummonGrid passenger, View view)
    {
        if (isGone || !passengers.Contains(passenger))
        {
            PoolManager.Instance.Recycle(view);
            return;
        }
        passenger.View = view;
        Seat(passenger);
    }

    private void Seat(SummonGrid passenger)
    {
        if (passenger.View is not { } view || car?.SoldierParent is not { } soldiers)
            return;
        var node = view.Node;
        node.SetParent(soldiers);
        node.ResetLocalPose();
        node.LocalPosition = passenger.Seat;
    }

    /// <summary>Where a passenger stands in the world now.</summary>
    private Vector3 WhereIs(SummonGrid passenger) => deck.TransformPoint(passenger.Seat);

    private void PullAlongside() => Drive(-Outward * DriftSpeed, () => Lane <= UnloadingLane, StandBy);

    private void StandBy()
    {
        StageManager.StartAddSoldierCount();
        isHoldingConvoys = true;
        Run(UnloadSeconds, TryToUnload, PullAway);
    }

    private void PullAway()
    {
        ReleaseConvoys();
        Drive(Outward * DriftSpeed, () => Lane >= OuterLane, DriveOff);
    }

    private void DriveOff() => Drive(Vec.Forward * ForwardSpeed, () => body.Position.Z >= DieZ, RecyclView);

    private void Drive(Vector3 velocity, Func<bool> hasArrived, Action next) =>
        Run(
            LongestLeg,
            () =>
            {
                body.Position += velocity * Time.Delta;
                if (car is not null)
                    car.Node.Position = body.Position;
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
                if (StageManager.Instance.State is StageState.Formation or StageState.Battle)
                    step();
                else
                    RecyclView();
            },
            next
        );

    private void ReleaseConvoys()
    {
        if (isHoldingConvoys)
            StageManager.FinshAddSoldierCount();
        isHoldingConvoys = false;
    }

    private void RecyclView()
    {
        Log.Info("===回收士兵===");
        isGone = true;
        drive.ClearMethed();
        ReleaseConvoys();
        foreach (var passenger in passengers)
        {
            if (passenger.View is { } view)
                PoolManager.Instance.Recycle(view);
        }
        passengers.Clear();
        if (car is not null)
            PoolManager.Instance.Recycle(car);
        body.Destroy();
    }
}
