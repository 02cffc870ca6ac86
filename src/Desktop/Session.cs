using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using RacketRoad.Art;
using RacketRoad.Desktop.Sound;
using RacketRoad.Game.Features;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Server;
using RacketRoad.Tables;

namespace RacketRoad.Desktop;

/// <summary>The outside pages that the game's buttons open, where this build has them.</summary>
internal sealed record Pages(string? Community, string? News, string? Privacy);

/// <summary>One sitting of a player: the game, its server, a window and speakers, from launch to quit.</summary>
internal sealed class Session(
    string dataFolder,
    bool devMode,
    string? serverAddress,
    int? chatPort,
    int? seed,
    Pages pages
)
{
    public void Play()
    {
        CompileAhead.Begin("game", Path.Combine(dataFolder, "compile-ahead"));
        // First, since it locks the data folder against a second copy of the game.
        using var runtime = new Runtime(
            new RuntimeOptions
            {
                DataFolder = dataFolder,
                Catalog = ArtCatalog.Shared,
                Seed = seed ?? Random.Shared.Next(),
                WallClock = TimeProvider.System,
                Lockstep = false,
                DevMode = devMode,
            }
        );
        runtime.Logs.Written += Print;
        var platform = PlatformServices.Instance;
        (platform.CommunityPageUrl, platform.SocialPageUrl, platform.PrivacyPolicyUrl) = (
            pages.Community,
            pages.News,
            pages.Privacy
        );
        App.Instance.UrlRequested += OpenUrl;
        GameMain.Prepare();

        // The server and the window each take a good part of a second to come up, so they do it side by side.
        var starting = Task.Run(StartServer);
        using var window = new GameWindow();
        runtime.Start.Mark("window opened");
        using var speakers = new Speakers();
        runtime.Start.Mark("speakers opened");
        var (started, serverUp) = starting.GetAwaiter().GetResult();
        using var server = started;
        runtime.Start.Mark("server up", serverUp);
        if ((serverAddress ?? server?.Address) is { } address)
            ServerUtil.Connect(address);
        if ((server?.ChatPort ?? chatPort) is { } chat)
            ServerUtil.ConnectChat(null, chat);
        FeatureSet.Launch();

        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        GameLoop.Run(runtime, window, speakers, stop.Token);
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal is left to end the process outright.
                context.Cancel = !stop.IsCancellationRequested;
                stop.Cancel();
            }
        );

    private static void OpenUrl(string url)
    {
        // Some addresses come from the server: anything but a page or a mail could start a program.
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
        {
            Log.Warning($"Refused to open '{url}'.");
            return;
        }
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Nothing opens '{url}': {failure.Message}");
        }
    }

    /// <summary>
    /// The built-in server, unless another was named, and when it was up. None when the tables are damaged: the game
    /// reads the same file next and tells the player on its loading screen, which a failure here would never show.
    /// </summary>
    private (GameServer? Server, double Seconds) StartServer()
    {
        try
        {
            var server = serverAddress is null
                ? GameServer.Start(
                    new ServerOptions
                    {
                        DataFolder = Path.Combine(dataFolder, "server"),
                        AnyPortIfTaken = true,
                        StartAfreshIfDamaged = true,
                    }
                )
                : null;
            return (server, StartTimes.Now);
        }
        catch (ConfigException)
        {
            return (null, StartTimes.Now);
        }
    }

    private void Print(LogEntry entry)
    {
        if (entry.IsError)
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}\n{entry.StackTrace}");
        else if (devMode)
            Console.WriteLine($"{entry.Level}: {entry.Message}");
    }
}
