using System.Runtime;

namespace RacketRoad.Desktop;

/// <summary>
/// Has the runtime note, beside the program, the methods that a start compiles, and compile them on another thread
/// ahead of need the next time: much of a start goes into compiling what ready-made code cannot cover.
/// </summary>
public static class CompileAhead
{
    /// <summary>Starts noting, after compiling ahead what the last start of that name noted.</summary>
    /// <param name="start">A name for each kind of start, so that different ones keep apart.</param>
    public static void Begin(string start)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile($"{start}.jitprofile");
    }

    /// <summary>Stops noting and writes the list, so that it holds only the start.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
