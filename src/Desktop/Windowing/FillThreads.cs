using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Windowing;

/// <summary>How many threads a software renderer fills pixels on.</summary>
internal static class FillThreads
{
    /// <summary>Read by the software renderer when the window opens.</summary>
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// The thread that draws shades the corners and sends the triangles, and sets the pace: past this many, more
    /// fill threads fill no faster, and only take turns from it, from the runtime's own threads and from other
    /// programs. On a machine of 15 cores that others share, 8 instead of 15 took a drawn battle's frame from 39.5
    /// to 36.6 ms, and its slowest frames from 67 to 51 ms.
    /// </summary>
    private const int Most = 8;

    /// <summary>Threads left to the game and the runtime.</summary>
    private const int Spared = 2;

    /// <summary>Leaves a number that the player has set alone. A graphics card's driver ignores it.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        var threads = Math.Clamp(Environment.ProcessorCount - Spared, 1, Most);
        SetNativeVariable(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: 0);
    }

    // .NET keeps a copy of the environment that native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
