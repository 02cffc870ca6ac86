using System.Diagnostics;
using RacketRoad.Desktop.Sound;

namespace RacketRoad.Desktop;

/// <summary>Plays a game in a window at its true speed.</summary>
public static class GameLoop
{
    /// <summary>A slow machine skips pictures to keep up; past this many steps a picture, the game slows instead.</summary>
    private const int MaxStepsPerPicture = 4;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.FrameSeconds);

    /// <summary>Returns when the game has quit. Cancelling quits it in good order.</summary>
    public static void Run(Runtime runtime, GameWindow window, Speakers speakers, CancellationToken stop)
    {
        var app = App.Instance;
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!app.HasQuit && !stop.IsCancellationRequested)
        {
            window.PollEvents();
            // The first step shows the loading screen, which must not wait for the long steps that build the world.
            var most = runtime.Start.HasPicture ? MaxStepsPerPicture : 1;
            for (var steps = 0; steps < most && due <= clock.Elapsed && !app.HasQuit; steps++)
            {
                runtime.Step();
                speakers.Follow();
                due += FrameLength;
            }
            Log.Guard(static shown => shown.Present(), window);

            var early = due - clock.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep((int)Math.Ceiling(early.TotalMilliseconds));
            else if (-early > FrameLength * MaxStepsPerPicture)
                due = clock.Elapsed;
        }
        app.Quit();
    }
}
