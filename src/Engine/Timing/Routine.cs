/*
 * Drives iterators that yield waits. Begin puts the routine on the scheduler and runs it to its
 * first wait; later calls of Resume test that wait and, once it is over, run on to the next.
 * Nested steps lie on a stack, and the top one runs.
 */
namespace RacketRoad.Engine.Timing;

/// <summary>Steps that are spread over frames. A routine runs at once up to its first wait.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> stack = [];
    private Wait wait;
    private int waitFrame;
    private double scaledDue;
    private double realDue;

    internal Routine(IEnumerable<Wait> steps) => stack.Push(steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a routine that belongs to no component. See also <see cref="Component.StartRoutine"/>.</summary>
    public static Routine Start(IEnumerable<Wait> steps) => new Routine(steps).Begin();

    /// <summary>A routine that stops itself still runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal Routine Begin()
    {
        Runtime.Current.Scheduler.Add(this);
        Resume(ResumePoint.Frame, starting: true);
        return this;
    }

    internal void Resume(ResumePoint point, bool starting = false)
    {
        try
        {
            // The condition of a wait is tested in here too, so a throw from it ends the routine
            // just as one from a step does.
            if (starting || IsDue(point))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private bool IsDue(ResumePoint point)
    {
        if (!IsRunning || point != wait.Point)
            return false;
        if (point != ResumePoint.Frame)
            return true;

        var clock = Runtime.Current.Clock;
        // Even a wait without delay needs a newer frame, while the other resume points may come in
        // the same one. The condition stands last, so it is not called before the delays are over.
        return clock.Frame > waitFrame
            && clock.Scaled >= scaledDue
            && clock.Real >= realDue
            && (wait.Condition?.Invoke() ?? true);
    }

    private void RunToNextWait()
    {
        // When nested steps end, the loop goes on with their parent at once, without losing a
        // frame.
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                stack.Pop().Dispose();
            else if (steps.Current.Nested is { } nested)
                stack.Push(nested.GetEnumerator());
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }
        Stop();
    }

    private void BeginWait(Wait next)
    {
        var clock = Runtime.Current.Clock;
        wait = next;
        waitFrame = clock.Frame;
        // The slack absorbs rounding: 0.1f is slightly more than 0.1 as a double, yet
        // Seconds(0.1f) still ends after three frames at 30 a second.
        scaledDue = clock.Scaled + next.ScaledDelay - FrameClock.Tolerance;
        realDue = clock.Real + next.RealDelay - FrameClock.Tolerance;
    }
}
