using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Skills.Motion;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Skills.Reinforcements;

/// <summary>
/// One trip of a summoned vehicle: it drives up beside the convoy, unloads onto the trucks' free cells and
/// drives off. If the convoy has no soldier truck left, it joins the convoy instead.
/// </summary>
internal sealed partial class SummonVehicle(SummonOrder order, CarView car)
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

    private readonly List<SummonGrid> passengers = [];
    private readonly MoveLerpMethed drive = car.Node.GetOrAdd<MoveLerpMethed>();
    private int loadingCount;
    private bool hasTriedToUnload;
    private bool isHoldingConvoys;
    private bool isGone;

    private Vector3 Outward => order.IsPlayer ? Vec.Left : Vec.Right;
    private float Lane => Vector3.Dot(car.Node.Position, Outward);

    public void SetOff()
    {
        car.Node.Position = Outward * OuterLane + Vec.Forward * BornZ;
        car.ShowTail(true);
        // A vehicle whose row does not list all its seats carries nobody.
        for (var group = 0; group < order.Groups; group++)
        {
            if (
                TruckDecks.TryGetPosByGrid(group, order.Car, out var seat)
                && TruckDecks.TryGetPosByGrid(LastSeat, order.Car, out _)
            )
                Load(group, seat + Vec.Forward * AnchorSetBack);
        }
        Drive(Vec.Forward * ForwardSpeed, () => car.Node.Position.Z >= StopZ, PullAlongside);
    }

    private void Load(int group, Vector3 seat)
    {
        var size = order.GroupSize;
        var points = ConstKeyExtension.Form(size).Row().NumValues;
        for (var member = 0; member < size; member++)
        {
            var (point, offset) = ((int)points[member], TeamPos.GetFormPos(size, member));
            loadingCount++;
            PoolManager.Instance.AsyncSpawn(
                order.UnitModel,
                view => Seat(new SummonGrid(group, point, offset, view), seat)
            );
        }
    }

    private void Seat(SummonGrid passenger, Vector3 seat)
    {
        loadingCount--;
        if (isGone)
        {
            PoolManager.Instance.Recycle(passenger.View);
            return;
        }
        var node = passenger.View.Node;
        node.SetParent(car.SoldierParent);
        node.ResetLocalPose();
        node.LocalPosition = seat + passenger.FormPos;
        passengers.Add(passenger);
    }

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

    private void DriveOff() => Drive(Vec.Forward * ForwardSpeed, () => car.Node.Position.Z >= DieZ, RecyclView);

    private void Drive(Vector3 velocity, Func<bool> hasArrived, Action next) =>
        Run(
            LongestLeg,
            () =>
            {
                car.Node.Position += velocity * Time.Delta;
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
            PoolManager.Instance.Recycle(passenger.View);
        passengers.Clear();
        PoolManager.Instance.Recycle(car);
    }
}
