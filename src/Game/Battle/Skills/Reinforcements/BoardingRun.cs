using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Skills.Motion;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Skills.Reinforcements;

/// <summary>A reinforcement's way from its vehicle to its place on a truck: a run to the rear, a crouch and a jump.</summary>
/// <param name="place">Under the truck's soldier anchor.</param>
internal sealed class BoardingRun(PlayerView unit, CarView truck, Vector3 place)
{
    private const float RunAnimation = 0.5f;
    private const float RunSpeed = 20;
    private const float TakeOffZ = 43;
    private const float ShortestRun = 0.1f;
    private const float LongestRun = 5;
    private const float CrouchSeconds = 0.5f;
    private const float JumpSeconds = 0.5f;
    private const float ShareOfTheWayPerStep = 0.1f;
    private const float NearEnough = 0.1f;

    private readonly MoveLerpMethed action = unit.Node.GetOrAdd<MoveLerpMethed>();

    /// <summary>One fixed step of an eased approach; true when there was no way left to go.</summary>
    public static bool Settle(Vector3 from, Vector3 to, out Vector3 next)
    {
        var hasArrived = Vector3.Distance(from, to) <= NearEnough;
        next = hasArrived ? from : Vec.Lerp(from, to, ShareOfTheWayPerStep);
        return hasArrived;
    }

    public void Start()
    {
        unit.SetRun(RunAnimation);
        action.InitState(LongestRun, Run, Crouch);
    }

    private void Run()
    {
        if (unit.Node.Position.Z > TakeOffZ)
            unit.Node.Position += Vec.Back * (RunSpeed * Time.Delta);
        else if (action.ActionTimer > ShortestRun)
            action.StopMethed();
    }

    private void Crouch()
    {
        unit.SetRun(0);
        unit.PlayAnim("Jump_Start");
        action.InitState(CrouchSeconds, null, () => action.InitState(JumpSeconds, Jump, Land));
    }

    private void Jump()
    {
        if (Settle(unit.Node.LocalPosition, place, out var next))
            action.StopMethed();
        else
            unit.Node.LocalPosition = next;
    }

    private void Land()
    {
        truck.AddSoldier(unit);
        unit.Node.LocalPosition = place;
    }
}
