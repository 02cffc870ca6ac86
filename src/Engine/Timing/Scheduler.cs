namespace RacketRoad.Engine.Timing;

/// <summary>Runs routines and delayed calls in the order they were made. One made during a pass waits for the next.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Add(DelayedCall call) => calls.Add(call);

    public void Resume(ResumePoint point)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(point);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void RunTimers()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].RunIfDue();
        calls.RemoveAll(static call => !call.IsPending);
    }
}
