using System.Runtime.InteropServices;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// The calling thread's own processor time and the times the system took the processor from it. A frame's time on
/// the clock holds whatever else the machine ran meanwhile; the thread's processor time holds only its own work.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadProcessorClock = 3;
    private const int ThisThread = 1;

    /// <summary>The calling thread's processor time so far, in milliseconds.</summary>
    public static double ProcessorMs()
    {
        if (ClockGetTime(ThreadProcessorClock, out var time) != 0)
            throw new InvalidOperationException("The thread's processor clock cannot be read.");
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    /// <summary>How often the system has taken the processor from the calling thread while it still had work.</summary>
    public static long Preempted()
    {
        if (GetResourceUsage(ThisThread, out var usage) != 0)
            throw new InvalidOperationException("The thread's resource usage cannot be read.");
        return usage.InvoluntarySwitches;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetResourceUsage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The system's record of a thread's use: two times, then fourteen counts, of which the last is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public TimeSpec User;
        public TimeSpec System;
        public long MaxResident;
        public long Shared;
        public long Data;
        public long Stack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
