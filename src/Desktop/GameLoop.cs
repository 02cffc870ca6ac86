using System.Diagnostics;
using RacketRoad.Desktop.Sound;

namespace RacketRoad.Desktop;

/// <summary>
/// Plays a game in a window at its true speed. A step that falls due while a picture is being filled runs before
/// that picture is shown, so that a slow machine steps the game while its driver fills pixels rather than after.
/// </summary>
public sealed class GameLoop
{
    /// <summary>A slow machine skips pictures to keep up; past this many steps a picture, the game slows instead.</summary>
    private const int MaxStepsPerPicture = 4;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.FrameSeconds);

    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly Speakers speakers;
    private readonly App app = App.Instance;
    private readonly Stopwatch clock = new();
    private TimeSpan due;

    /// <summary>Since the last picture was shown.</summary>
    private int steps;

    private bool stepping;

    private GameLoop(Runtime runtime, GameWindow window, Speakers speakers) =>
        (this.runtime, this.window, this.speakers) = (runtime, window, speakers);

    /// <summary>Returns when the game has quit. Cancelling quits it in good order.</summary>
    public static void Run(Runtime runtime, GameWindow window, Speakers speakers, CancellationToken stop) =>
        new GameLoop(runtime, window, speakers).Run(stop);

    private void Run(CancellationToken stop)
    {
        clock.Start();
        while (!app.HasQuit && !stop.IsCancellationRequested)
        {
            StepWhileDue();
            try
            {
                window.Present(static loop => loop.StepWhileDue(), this);
            }
            // A picture that fails is logged and the game goes on; a step that fails ends it, wherever it runs.
            catch (Exception failure) when (!stepping)
            {
                Log.Exception(failure);
            }
            steps = 0;

            var early = due - clock.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep((int)Math.Ceiling(early.TotalMilliseconds));
            else if (-early > FrameLength * MaxStepsPerPicture)
                due = clock.Elapsed;
        }
        app.Quit();
    }

    /// <summary>Takes in what the player did, then runs the steps that have fallen due.</summary>
    private void StepWhileDue()
    {
        // The first step shows the loading screen, which must not wait for the long steps that build the world.
        var most = runtime.Start.HasPicture ? MaxStepsPerPicture : 1;
        if (due > clock.Elapsed || steps >= most || app.HasQuit)
            return;
        stepping = true;
        window.PollEvents();
        for (; steps < most && due <= clock.Elapsed && !app.HasQuit; steps++)
        {
            runtime.Step();
            speakers.Follow();
            // A faster pace takes more steps in a frame's time; each step stays the same.
            due += FrameLength / Time.Pace;
        }
        stepping = false;
    }
}
