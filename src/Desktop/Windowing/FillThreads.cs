using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Windowing;

/// <summary>How many threads a software renderer fills pixels on.</summary>
internal static class FillThreads
{
    /// <summary>Read by the software renderer when the window opens.</summary>
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// The thread that draws shades the corners and sends the triangles, and sets the pace: past this many, more fill
    /// threads fill no faster, and only take turns from it, from the runtime's own threads and from other programs. On
    /// a machine of 15 cores, a drawn battle's frame took 24.3-25.6 ms with 12 against 25.9-30.1 ms with 8, each pair
    /// run one after the other with nothing else running; the frame waits less for its pixels. 14 took 26.3 and 28.5 ms
    /// against 30.3 and 25.7 ms with 12: no faster. While two other copies of the game played beside it, 12 took
    /// 29.2-31.6 ms against 27.5-30.3 ms; on a machine that others shared, all 15 took 39.5 ms against 36.6 ms with 8,
    /// and its slowest frames 67 against 51 ms.
    /// </summary>
    private const int Most = 12;

    /// <summary>Threads left to the game and the runtime.</summary>
    private const int Spared = 2;

    /// <summary>Leaves a number that the player has set alone. A graphics card's driver ignores it.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        var threads = Math.Clamp(Environment.ProcessorCount - Spared, 1, Most);
        _ = SetNativeVariable(
            Variable,
            threads.ToString(System.Globalization.CultureInfo.InvariantCulture),
            overwrite: 0
        );
    }

    // .NET keeps a copy of the environment that native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
