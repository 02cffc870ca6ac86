using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

/// <summary>
/// The drawing of one trip of a summoned vehicle: its model follows where the fight has the vehicle, its passengers'
/// models sit on its deck, and each passenger who gets off keeps its model as the unit that it becomes. A model that
/// comes after its passenger got off is handed to that unit then.
/// </summary>
internal sealed class ReinforcementShow(Node vehicle)
{
    private readonly Dictionary<int, Vector3> seats = [];
    private readonly Dictionary<int, View> aboard = [];
    private readonly Dictionary<int, GameEntity> waiting = [];
    private CarView? car;
    private (GameEntity Block, GameEntity Truck)? joined;
    private bool isOver;

    private static PoolManager Pool => PoolManager.Instance;

    public void SetOff(string carModel) => Pool.AsyncSpawn(carModel, view => Arrive((CarView)view));

    public void Seat(int passenger, string model, Vector3 seat)
    {
        seats[passenger] = seat;
        Pool.AsyncSpawn(model, view => Embody(passenger, view));
    }

    public void Follow()
    {
        if (car is not null && joined is null)
            car.Node.Position = vehicle.Position;
    }

    public void Alight(int passenger, GameEntity unit)
    {
        if (aboard.Remove(passenger, out var view))
            HandOver(unit, view);
        else
        {
            unit.Retain();
            waiting[passenger] = unit;
        }
    }

    /// <summary>The vehicle is a truck of the convoy now: its model becomes the truck's, on a block of its own.</summary>
    public void Join(GameEntity block, GameEntity truck)
    {
        joined = (block, truck);
        if (car is not null)
            ShowJoined(car, block, truck);
    }

    /// <summary>Whoever is still aboard goes with the vehicle; the models of passengers who got off stay theirs.</summary>
    public void End()
    {
        isOver = true;
        foreach (var view in aboard.Values)
            Pool.Recycle(view);
        aboard.Clear();
        if (car is not null && joined is null)
            Pool.Recycle(car);
    }

    private static void HandOver(GameEntity unit, View view)
    {
        if (!GameManager.Embody(unit, view))
            Pool.Recycle(view);
    }

    private static void ShowJoined(CarView car, GameEntity block, GameEntity truck)
    {
        if (!block.IsValid() || !truck.IsValid() || block.HasViewComp || truck.HasViewComp)
        {
            Pool.Recycle(car);
            return;
        }
        var team = TeamController.CreateTeamBlock(block.IsPlayerTag);
        team.Node.Position = block.Body.Position;
        car.Node.SetParent(team.Node);
        car.Node.LocalPosition = Vector3.Zero;
        var blockView = team.Node.GetOrAdd<View>();
        block.AddViewComp(blockView);
        blockView.Link(block);
        truck.AddViewComp(car);
        car.Link(truck);
    }

    /// <summary>The vehicle's model has come: it is drawn where the trip has got to, its passengers on its deck.</summary>
    private void Arrive(CarView view)
    {
        if (isOver && joined is null)
        {
            Pool.Recycle(view);
            return;
        }
        car = view;
        view.ShowTail(true);
        if (joined is { } convoy)
        {
            ShowJoined(view, convoy.Block, convoy.Truck);
            return;
        }
        view.Node.Position = vehicle.Position;
        foreach (var (passenger, seated) in aboard)
            Sit(passenger, seated);
    }

    /// <summary>A passenger's model has come: on the deck if the passenger is aboard, else to the unit it became.</summary>
    private void Embody(int passenger, View view)
    {
        if (waiting.Remove(passenger, out var unit))
        {
            HandOver(unit, view);
            unit.Release();
        }
        else if (isOver)
            Pool.Recycle(view);
        else
        {
            aboard[passenger] = view;
            Sit(passenger, view);
        }
    }

    private void Sit(int passenger, View view)
    {
        if (car?.SoldierParent is not { } soldiers)
            return;
        var node = view.Node;
        node.SetParent(soldiers);
        node.ResetLocalPose();
        node.LocalPosition = seats[passenger];
    }
}
