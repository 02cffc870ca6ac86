namespace RacketRoad.Fight.Skills.Reinforcements;

/// <summary>A reinforcement's way from its vehicle to its place on a truck: a run to the rear, a crouch and a jump.</summary>
/// <param name="place">On the truck's deck.</param>
internal sealed class BoardingRun(GameEntity unit, Vector3 place)
{
    private const float RunAnimation = 0.5f;
    private const float RunSpeed = 20;
    private const float TakeOffZ = 43;
    private const float ShortestRun = 0.1f;
    private const float LongestRun = 5;
    private const float CrouchSeconds = 0.5f;
    private const float JumpSeconds = 0.5f;
    private const float NearEnough = 0.1f;

    /// <summary>What is left of the way after a second of an eased approach: a tenth of it goes in every 0.02 s.</summary>
    private const float LeftAfterASecond = 0.0051537752f;

    private readonly TimedAction action = new(FightWorld.Current.Routines);

    /// <summary>One step of the fight of an eased approach; true when there was no way left to go.</summary>
    public static bool Settle(Vector3 from, Vector3 to, out Vector3 next)
    {
        var hasArrived = Vector3.Distance(from, to) <= NearEnough;
        next = hasArrived ? from : Vec.Lerp(from, to, 1 - MathF.Pow(LeftAfterASecond, FightWorld.StepSeconds));
        return hasArrived;
    }

    public void Start()
    {
        FightWorld.Current.Show.UnitRuns(unit, RunAnimation);
        action.InitState(LongestRun, Run, Crouch);
    }

    /// <summary>A reinforcement that falls on the way goes no further.</summary>
    private bool IsGone()
    {
        if (unit.IsValid())
            return false;
        action.ClearMethed();
        return true;
    }

    private void Run()
    {
        if (IsGone())
            return;
        if (unit.Body.Position.Z > TakeOffZ)
            unit.Body.Position += Vec.Back * (RunSpeed * FightWorld.StepSeconds);
        else if (action.ActionTimer > ShortestRun)
            action.StopMethed();
    }

    private void Crouch()
    {
        if (IsGone())
            return;
        var show = FightWorld.Current.Show;
        show.UnitRuns(unit, 0);
        show.UnitPlays(unit, "Jump_Start");
        action.InitState(CrouchSeconds, null, () => action.InitState(JumpSeconds, Jump, Land));
    }

    private void Jump()
    {
        if (IsGone())
            return;
        if (Settle(unit.Body.LocalPosition, place, out var next))
            action.StopMethed();
        else
            unit.Body.LocalPosition = next;
    }

    private void Land()
    {
        if (!IsGone())
            unit.Body.LocalPosition = place;
    }
}
