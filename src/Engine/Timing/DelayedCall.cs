/*
 * A delayed call adds itself to the scheduler when it is built. The scheduler then calls RunIfDue
 * in its timer passes, which compares the chosen clock with the due time.
 */
namespace RacketRoad.Engine.Timing;

/// <summary>A call that is waiting for its time, once or at an interval.</summary>
public sealed class DelayedCall
{
    private readonly bool real;
    private readonly float interval;
    private double due;

    internal DelayedCall(Action callback, double delay, bool real, float interval = 0)
    {
        Callback = callback;
        this.real = real;
        this.interval = interval;
        due = Now + delay;
        Runtime.Current.Scheduler.Add(this);
    }

    public bool IsPending { get; private set; } = true;

    internal Action Callback { get; }

    private double Now => real ? Runtime.Current.Clock.Real : Runtime.Current.Clock.Scaled;

    public void Cancel() => IsPending = false;

    internal void RunIfDue()
    {
        if (!IsPending || Now + FrameClock.Tolerance < due)
            return;
        // Settled before the callback runs, so that a Cancel from inside it sticks. The next due
        // time counts from the last one, not from now, so lateness does not add up.
        IsPending = interval > 0;
        due += interval;
        var probe = Runtime.Current.Probe;
        if (probe.Enabled)
            probe.Measure(Callback.Method, Log.Guard, Callback);
        else
            Log.Guard(Callback);
    }
}
